/*
 * Builds the player's side: knights, archers, giants, hybrids, the bombs that flying hybrids drop,
 * and the ghost figure. Each recipe sets a unit's own numbers and then runs it through Anatomy, by
 * way of Friend for the three plain fighters and Crossbreed for hybrids. Both paths put the hit
 * box on the FriendlyDamageables layer, which is the one hostiles search, and both hunt
 * Hostiles.Kinds.
 */
using Game.Scripts.AI.Units.Friendly.Archer;
using Game.Scripts.AI.Units.Friendly.Giant;
using Game.Scripts.AI.Units.Friendly.Knight;
using Game.Scripts.AI.Units.Hybrid;

namespace Content.Units;

/// <summary>The templates of the fighters that the player can place.</summary>
public static class Allies
{
    /// <summary>
    /// Covers both damageable layers; the prey list passed along with it is what names hostile
    /// kinds only.
    /// </summary>
    private static readonly LayerMask Everybody = LayerMask.Of(Layers.Damageables, Layers.FriendlyDamageables);

    /// <summary>
    /// Built once and shared by all bombs. Two drums with swapped proportions cross at one centre.
    /// </summary>
    private static readonly Mesh BombShape = new Limb("Bomb", default)
        .Drum(Palette.Night, (0, 0, 0), 36, 24)
        .Drum(Palette.Night, (0, 0, 0), 24, 36)
        .Box(Palette.Gold, (0, 22, 0), (6, 12, 6))
        .Mesh;

    public static Knight Knight() =>
        Friend(
            new Knight
            {
                _health = 90,
                _attackDamage = 7,
                _attackCooldown = 0.9f,
                _attackRange = 2,
            },
            FriendlyFigures.Knight(),
            TargetType.Knight,
            speed: 3.6f,
            Effects.IronSurface
        );

    public static Archer Archer() =>
        Friend(
            new Archer
            {
                _health = 45,
                _attackDamage = 8,
                _attackCooldown = 1.1f,
                _attackRange = 20,
                _spreadAngle = 1.5f,
                _bowstringPullSound = Sounds.BowPull,
            },
            FriendlyFigures.Archer(),
            TargetType.Archer,
            speed: 3.8f,
            Effects.LeatherSurface
        );

    /// <summary>
    /// Sets no _attackCooldown, so the class's own value stands.
    /// </summary>
    public static Giant Giant() =>
        Friend(
            new Giant
            {
                _health = 380,
                _attackDamage = 24,
                _attackRange = 2.8f,
                _throwbackRadius = 4,
                _throwbackForce = 16,
            },
            FriendlyFigures.Giant(),
            TargetType.Giant,
            speed: 2.5f,
            Effects.StoneSurface
        );

    /// <summary>
    /// A new hybrid kind needs a row here, or it throws. To compare walkers, divide damage by
    /// cooldown: Plonkaro can do 6 / 0.8 = 7.5 a second, Grokkum 30 / 1.3, about 23.
    /// </summary>
    public static Unit Hybrid(TargetType kind) =>
        kind switch
        {
            TargetType.Plonkaro => Walker(kind, health: 70, damage: 6, cooldown: 0.8f, speed: 3.8f),
            TargetType.Pelvanto => Walker(kind, health: 110, damage: 5, cooldown: 0.45f, speed: 3),
            TargetType.FendaloKrumo => Walker(kind, health: 80, damage: 9, cooldown: 0.6f, speed: 5.5f),
            TargetType.Mossopino => Walker(kind, health: 160, damage: 12, cooldown: 1, speed: 4),
            TargetType.DubDubVelko => Walker(kind, health: 320, damage: 16, cooldown: 1.4f, speed: 2.4f),
            TargetType.Grokkum => Walker(kind, health: 300, damage: 30, cooldown: 1.3f, speed: 3.6f),
            TargetType.Vendiroso => Flyer(kind, health: 50, damage: 6, interval: 3, speed: 5),
            TargetType.ZoppertoGrinvalo => Flyer(kind, health: 70, damage: 7, interval: 2, speed: 7),
            TargetType.Torbelli => Flyer(kind, health: 110, damage: 14, interval: 2.5f, speed: 6),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a hybrid."),
        };

    /// <summary>A see-through figure that shows where a unit would stand.</summary>
    public static SceneObject Ghost(Figure figure)
    {
        // Changes the very figure it is given, so pass a fresh one, not one that a unit already
        // wears.
        foreach (MeshRenderer limb in figure.Limbs)
            limb.SharedMaterial = Materials.Translucent;
        // A figure without a shadow child fails here with a null reference.
        figure.Root.FindChild(Figure.ShadowName)!.SetActive(false);
        return figure.Root;
    }

    private static T Friend<T>(T unit, Figure figure, TargetType kind, float speed, SurfaceType surface)
        where T : FriendlyUnit
    {
        unit._targetType = kind;
        unit._doNotReceiveDamageFromPlayer = true;
        // Sight is at least 16 and never shorter than the attack range: the knight gets 16, the
        // archer 20.
        return new Anatomy<T>(unit, figure, kind)
            .Walking(speed)
            .Struck(Layers.FriendlyDamageables, surface)
            .FallingApart()
            .Hunting(Hostiles.Kinds, Everybody, within: Math.Max(16, unit._attackRange))
            .Tracked(Markers.Friend, Palette.Sky)
            .Unit;
    }

    private static Kervish Walker(TargetType kind, float health, float damage, float cooldown, float speed)
    {
        var unit = new Kervish
        {
            _health = health,
            _attackDamage = damage,
            _attackCooldown = cooldown,
            _attackRange = 2.2f,
        };
        // Only walkers go through Walking, which adds the controller and the path finding; flyers
        // skip it.
        return Crossbreed(new Anatomy<Kervish>(unit, HybridFigures.Of(kind), kind).Walking(speed), kind, sight: 16);
    }

    private static FlyingHybrid Flyer(TargetType kind, float health, float damage, float interval, float speed)
    {
        // The bombTemplate delegate captures damage, so each bomb carries this flyer's figure
        // without a damage field being set on the unit.
        var unit = new FlyingHybrid
        {
            _health = health,
            speed = speed,
            intervalBetweenBombs = interval,
            bombTemplate = () => Bomb(damage),
            doNotReceiveDamageFromBlocks = true,
            flyHeight = 25,
            flyingAroundMaxDistance = 10,
            bombardingDetectionRadius = 14,
            bombDropRadius = 3,
        };
        var anatomy = new Anatomy<FlyingHybrid>(unit, HybridFigures.Of(kind), kind);
        // Set here and not in the initializer, because the root exists only once the Anatomy is
        // made.
        unit.bombSpawnPoint = anatomy.Root.AddChild("Bomb bay", Vector3.Down * 0.6f).Transform;
        // At a flight height of 25, a walker's sight of 16 would not reach the ground below; 36
        // does.
        return Crossbreed(anatomy, kind, sight: 36);
    }

    private static T Crossbreed<T>(Anatomy<T> anatomy, TargetType kind, float sight)
        where T : HybridUnit
    {
        anatomy.Unit.targetType = kind;
        anatomy.Unit.hostileMarker = Markers.Enemy;
        return anatomy
            .Struck(Layers.FriendlyDamageables, Effects.IronSurface)
            .FallingApart()
            .Hunting(Hostiles.Kinds, Everybody, sight)
            .Tracked(Markers.Hybrid, Palette.Pink)
            .Unit;
    }

    private static Bomb Bomb(float damage)
    {
        var root = new SceneObject("Bomb") { Layer = Layers.Projectiles };
        root.Add(new MeshRenderer(BombShape, Materials.Painted));
        root.Add(new SphereCollider { Radius = 0.18f });
        root.Add<RigidBody>();
        // The explosion is made when the delegate is called, not together with the bomb.
        return root.Add(new Bomb { explosion = () => Effects.Explosion(radius: 2.5f, damage) });
    }
}
