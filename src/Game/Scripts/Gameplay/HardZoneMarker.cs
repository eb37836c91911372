namespace Game.Scripts;

/// <summary>Tags a box of the navigation graph once, a little after the level has started.</summary>
public sealed class HardZoneMarker : Component
{
    /// <summary>Relative to the object's position.</summary>
    internal Bounds _bounds = new(Vector3.One, Vector3.One);

    internal int _hardSurfaceTag;

    private Bounds Area => _bounds.Shifted(Transform.Position);

    public void SetTag(int tag) => NavGraph.Active?.SetTag(Area, tag);

    protected override void OnStart() => StartRoutine(TagLater());

    protected override void OnDrawGizmos()
    {
        Gizmos.Box(Area, Color.Red.WithAlpha(0.25f));
        Gizmos.WireBox(Area, Color.Red);
    }

    private IEnumerator<Wait> TagLater()
    {
        yield return Wait.Seconds(3);
        SetTag(_hardSurfaceTag);
    }
}
