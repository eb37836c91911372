namespace Engine;

/// <summary>A clip in a layer of an animator, with the ways into and out of it. It is named after its clip.</summary>
public sealed record AnimationState(AnimationClip Clip)
{
    /// <summary>Setting this trigger starts the state from its beginning, whatever is playing.</summary>
    public string? Trigger { get; init; }

    /// <summary>
    /// The state is entered when this boolean turns true, and left for the layer's first when it turns false.
    /// </summary>
    public string? While { get; init; }

    /// <summary>The state that follows when the clip ends; without one its last pose is held.</summary>
    public string? Next { get; init; }

    /// <summary>Seconds over which it takes over from the state before.</summary>
    public float Fade { get; init; } = 0.1f;

    public float Speed { get; init; } = 1;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>
    /// A float parameter that scales the pose, from nothing at 0 to all of it at <see cref="FullWeightAt"/>.
    /// </summary>
    public string? WeightParameter { get; init; }

    public float FullWeightAt { get; init; } = 1;
}
