using Content.Terrain;

namespace Content.Levels;

/// <summary>What makes one level differ from the others.</summary>
/// <param name="Name">The translation key of its title, and the name of its files.</param>
public sealed record LevelDefinition(string Name)
{
    public string CellsAsset => $"levels/{Name.ToLowerInvariant()}.level";
    public string CardAsset => $"cards/{Name.ToLowerInvariant()}.png";

    /// <summary>Stands in for the stored cells.</summary>
    public Func<Cells>? Cells { get; init; }

    /// <summary>Where the player's feet stand at the start.</summary>
    public Vector3 PlayerStart { get; init; }

    public float PlayerStartYaw { get; init; }
    public Atmosphere Atmosphere { get; init; } = new();
    public (Vector3 Keeper, Vector3 Door)? Base { get; init; }
    public (int X, int Z)[] SpawnPoints { get; init; } = [];

    /// <summary>Makes a fresh schedule, since playing one changes it.</summary>
    public Func<Wave[]>? Waves { get; init; }

    public Opening? Opening { get; init; }

    /// <summary>Puts the level's own objects in.</summary>
    public Action<Site>? Furnish { get; init; }
}
