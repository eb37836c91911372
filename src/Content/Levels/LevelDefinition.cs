namespace Content.Levels;

/// <summary>What makes one level differ from the others.</summary>
/// <param name="Name">The translation key of its title.</param>
public sealed record LevelDefinition(string Name)
{
    /// <summary>Where the player's feet stand at the start.</summary>
    public Vector3 PlayerStart { get; init; }

    public float PlayerStartYaw { get; init; }

    public Atmosphere Atmosphere { get; init; } = new();

    /// <summary>Puts the level's own objects under its root.</summary>
    public Action<SceneObject>? Furnish { get; init; }
}
