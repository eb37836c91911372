namespace Game.Scripts;

/// <summary>What the grabbing gun can hold.</summary>
public interface IGrabbable
{
    bool IsFreezed { get; }

    bool IsGrabbing { get; }

    /// <summary>None once a unit is dead.</summary>
    SceneObject? SceneObject { get; }

    Vector3 Center { get; }

    Vector3 CenterInWorldCoordinates { get; }

    /// <summary>
    /// Called every physics step while held; <paramref name="index"/> is its rank by nearness to the position.
    /// </summary>
    void SetTargetPosition(Vector3 position, Quaternion rotation, float movingStartTime, int index);

    GrabResult TryGrab(RayHit hit, bool isPowerful);

    void StopGrabbing();

    bool TryThrow(Vector3 force);

    bool TryFreeze();

    bool TryUnfreeze();
}

/// <summary>What a grab took hold of; an unsuccessful one has no list.</summary>
public sealed record GrabResult(bool IsSuccessful, IReadOnlyList<IGrabbable>? GrabbedObjects)
{
    public static GrabResult Unsuccessful { get; } = new(false, null);
}
