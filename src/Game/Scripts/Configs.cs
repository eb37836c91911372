namespace Game.Scripts;

/// <summary>Makes the scene's shared tuning reachable from anywhere.</summary>
public sealed class Configs : SceneSingleton<Configs>
{
    internal PhysgunConfig _physgunConfig = null!;
    internal BlocksDamageConfig _blocksDamageConfig = null!;

    public static PhysgunConfig Physgun => Instance._physgunConfig;

    public static BlocksDamageConfig BlocksDamage => Instance._blocksDamageConfig;
}
