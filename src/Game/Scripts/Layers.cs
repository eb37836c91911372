namespace Game.Scripts;

/// <summary>
/// The game's layers and what meets what. A held piece that is still easing in passes through layers 0 to 16, and
/// units see along layers 0 to 27.
/// </summary>
public static class Layers
{
    /// <summary>Props and scenery that are not blocks.</summary>
    public const int Default = 0;

    /// <summary>Volumes that act on what enters them: water, slime, pickups, blades, the anti-fall zone.</summary>
    public const int Zones = 2;

    /// <summary>The colliders of every world's chunks.</summary>
    public const int Blocks = 3;

    /// <summary>Drawn over the world by the hands' camera.</summary>
    public const int HeldItems = 6;

    /// <summary>
    /// Hit boxes and armour of hostile units and barrels. They stop shots and pieces, never a walker.
    /// </summary>
    public const int Damageables = 7;

    /// <summary>Hit boxes of the player, of the player's side and of hybrids.</summary>
    public const int FriendlyDamageables = 8;

    /// <summary>The capsules that units walk with, and the solid bodies of doors and barrels.</summary>
    public const int UnitBodies = 9;

    public const int PlayerBody = 10;

    /// <summary>The small triggers with which units keep each other at a distance.</summary>
    public const int UnitPush = 11;

    /// <summary>Arrows, rockets and bombs.</summary>
    public const int Projectiles = 12;

    /// <summary>Figures and effects: seen by the player, left off the minimap, touching nothing.</summary>
    public const int Effects = 13;

    /// <summary>Keeps terrain out of a box while a level is generated.</summary>
    public const int HardZone = 14;

    public const int LooseLimbs = 25;

    /// <summary>Unseen walls around a level, which stop walkers alone.</summary>
    public const int Boundary = 28;

    /// <summary>
    /// Room round the player that walkers keep out of, so that no figure comes between the eye and what it sees. It
    /// lies beyond the layers that units see through and that a placed block must find free.
    /// </summary>
    public const int PersonalSpace = 31;

    public static LayerMask BlocksMask { get; } = LayerMask.Of(Blocks);

    public static void ApplyMatrix() =>
        Physics.SetLayerMatrix(
            (Default, LayerMask.Of(Default, Blocks, UnitBodies, PlayerBody, Projectiles, LooseLimbs)),
            (
                Blocks,
                LayerMask.Of(Blocks, Damageables, FriendlyDamageables, UnitBodies, PlayerBody, Projectiles, LooseLimbs)
            ),
            (Zones, LayerMask.Of(Default, Blocks, UnitBodies, PlayerBody, Projectiles, LooseLimbs)),
            (UnitBodies, LayerMask.Of(UnitBodies, PlayerBody, UnitPush, Boundary)),
            (PlayerBody, LayerMask.Of(Boundary)),
            (Projectiles, LayerMask.Of(Damageables, FriendlyDamageables)),
            (LooseLimbs, LayerMask.Of(LooseLimbs)),
            (PersonalSpace, LayerMask.Of(UnitBodies))
        );
}
