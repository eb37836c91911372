/*
 * Builds the enemy units. Each recipe sets its numbers and hands the unit to Build, which runs the
 * same Anatomy chain for all: walking, head and body hit boxes with armour, prey, outline and
 * marker. Zombie and Creeper then adjust the finished unit. Two lists tie the sides together:
 * Allies hunts by Kinds, while Prey tells these units what to attack.
 */
using Game.Scripts.AI.Units.Creeper;
using Game.Scripts.AI.Units.Hostile.BigSkeleton;
using Game.Scripts.AI.Units.Hostile.Skeleton;
using Game.Scripts.AI.Units.Hostile.Zombie;

namespace Content.Units;

/// <summary>The templates of the units that the waves bring.</summary>
public static class Hostiles
{
    private static readonly Material LastFewOutline = Materials.Outline(Palette.Red);

    private static readonly TargetType[] Prey =
    [
        TargetType.Player,
        TargetType.BaseCenter,
        TargetType.Archer,
        TargetType.Knight,
        TargetType.Giant,
        TargetType.Door,
        TargetType.Block,
        .. HybridFigures.Kinds,
    ];

    /// <summary>
    /// A new hostile kind has to be added here, or allies are not told to hunt it. The big skeleton
    /// needs no entry, as it goes by Skeleton.
    /// </summary>
    public static TargetType[] Kinds { get; } = [TargetType.Zombie, TargetType.Skeleton, TargetType.Creeper];

    public static Zombie Zombie()
    {
        var zombie = new Zombie
        {
            _health = 15,
            _attackDamage = 8,
            _attackRange = 2.45f,
            moneyForKill = 10,
            _blockDestroySound = Sounds.Dig,
        };
        // Build comes first, because its Walking step adds the PathAgent that is adjusted next.
        Build(zombie, HostileFigures.Zombie(), TargetType.Zombie, speed: 2.8f, Effects.FleshSurface);

        // At arm's length, where the player sees its face. Its reach is a unit more, since a target that has moved
        // less than that gets no new path.
        zombie.SceneObject.Get<PathAgent>().StoppingDistance = 1.25f;
        return zombie;
    }

    public static Skeleton Skeleton() =>
        Build(
            new Skeleton
            {
                _health = 14,
                _attackDamage = 5,
                _attackCooldown = 2.2f,
                _attackRange = 14,
                moneyForKill = 15,
                _bowstringPullSound = Sounds.BowPull,
            },
            HostileFigures.Skeleton(),
            TargetType.Skeleton,
            speed: 2.6f,
            Effects.BoneSurface
        );

    /// <summary>
    /// Shares TargetType.Skeleton, so it also takes the skeleton's voice.
    /// </summary>
    public static BigSkeleton BigSkeleton() =>
        Build(
            new BigSkeleton
            {
                _health = 130,
                _attackDamage = 7,
                _attackCooldown = 3,
                _attackRange = 16,
                moneyForKill = 80,
                _bowstringPullSound = Sounds.BowPull,
            },
            HostileFigures.BigSkeleton(),
            TargetType.Skeleton,
            speed: 2,
            Effects.BoneSurface
        );

    public static Creeper Creeper()
    {
        Figure figure = HostileFigures.Creeper();
        // The with expression changes a copy, so Effects.Flames keeps its own rate and size.
        Effects.Emitter(
            figure.Root,
            Effects.Flames with
            {
                Rate = 14,
                Size = (0.1f, 0.22f),
            },
            Materials.Spark,
            Vector3.Up * figure.Height
        );
        // Radius 3 and damage 34 stand both in the fields and in the explosion template, so change
        // them together. The attack range of 2.4 lies within the blast.
        var creeper = new Creeper
        {
            _health = 12,
            _attackRange = 2.4f,
            _damage = 34,
            _explosionRadius = 3,
            _explosionDelay = 1.1f,
            moneyForKill = 20,
            _explosionTemplate = () => Effects.Explosion(radius: 3, damage: 34),
            _gettingReadyToExplodeSound = Sounds.Fuse,
        };
        // Emptied after Build, which has just filled the array with a helmet and a chestplate.
        Build(creeper, figure, TargetType.Creeper, speed: 3.2f, Effects.WoodSurface)._armors = [];
        return creeper;
    }

    private static T Build<T>(T unit, Figure figure, TargetType kind, float speed, SurfaceType surface)
        where T : HostileUnit
    {
        // Goes before the chain, since Hitbox copies the unit's target type.
        unit._targetType = kind;
        // Sight is the attack range plus 2, but at least 10: the zombie gets 10, the skeleton 16
        // and the big skeleton 18.
        return new Anatomy<T>(unit, figure, kind)
            .Walking(speed)
            .WithHeadAndBody(surface, out unit._armors)
            .FallingApart()
            .Hunting(Prey, LayerMask.Of(Layers.FriendlyDamageables), within: Math.Max(10, unit._attackRange + 2))
            .Outlined(LastFewOutline)
            .Tracked(Markers.Enemy, Palette.Red)
            .Unit;
    }
}
