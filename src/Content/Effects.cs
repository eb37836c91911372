/*
 * Builds the particle effects for blasts, broken armour, fire, dust and hits on surfaces. Three
 * base settings, Chips, Smoke and Flames, are varied by `with` expressions, and each variant goes
 * through Emitter, which makes the scene object that carries it. Methods build a new object per
 * call, while the surface types are made once and hold a template that builds an impact per hit.
 * Who starts and who removes an effect differs by method, through PlaysWhenEnabled, StopAction,
 * Cue or the caller.
 */
using static Content.Palette;

namespace Content;

/// <summary>Smoke, sparks, chips and blasts.</summary>
public static class Effects
{
    /// <summary>
    /// Must stay above the surface properties: static initializers run in textual order, and
    /// SurfaceOf copies these settings while the class initializes. Placed below them, the field
    /// would still hold its default value.
    /// </summary>
    public static readonly ParticleSettings Chips = new()
    {
        Burst = 10,
        Lifetime = (0.35f, 0.7f),
        Speed = (1.5f, 4.5f),
        Spread = 50,
        Gravity = 14,
        Size = (0.05f, 0.11f),
        EndScale = 0.4f,
        Spin = (-300, 300),
    };

    /// <summary>
    /// Gravity is negative, opposite in sign to that of Chips, and the end colour has zero alpha,
    /// so a puff fades out instead of vanishing at once.
    /// </summary>
    public static readonly ParticleSettings Smoke = new()
    {
        Lifetime = (0.6f, 1.2f),
        Speed = (0.1f, 0.5f),
        Gravity = -0.8f,
        Size = (0.2f, 0.35f),
        EndScale = 3,
        Spin = (-60, 60),
        StartColor = Stone.WithAlpha(0.7f),
        EndColor = Cream.WithAlpha(0),
    };

    public static readonly ParticleSettings Flames = new()
    {
        Lifetime = (0.25f, 0.5f),
        Speed = (0.2f, 0.8f),
        Gravity = -4,
        Size = (0.3f, 0.5f),
        EndScale = 0.3f,
        Spin = (-200, 200),
        StartColor = Gold,
        EndColor = Red.WithAlpha(0),
    };

    /// <summary>
    /// Initialized once, so each read gives the same instance and surfaces can be compared by
    /// reference. An expression body would build a new type on each read.
    /// </summary>
    public static SurfaceType StoneSurface { get; } = SurfaceOf("Stone", Stone, Sounds.ImpactStone);
    public static SurfaceType WoodSurface { get; } = SurfaceOf("Wood", Wood, Sounds.ImpactWood);
    public static SurfaceType FleshSurface { get; } = SurfaceOf("Flesh", Pine, Sounds.ImpactFlesh);
    public static SurfaceType BoneSurface { get; } = SurfaceOf("Bone", Bone, Sounds.ImpactBone);
    public static SurfaceType LeatherSurface { get; } = SurfaceOf("Leather", Bark, Sounds.ImpactLeather);
    public static SurfaceType IronSurface { get; } = SurfaceOf("Iron", Gold, Sounds.ImpactIron);
    public static SurfaceType CrystalSurface { get; } = SurfaceOf("Crystal", Sky, Sounds.ImpactCrystal);

    /// <summary>Adds an effect on a child of its own, or on a new root.</summary>
    public static ParticleEffect Emitter(
        SceneObject? parent,
        ParticleSettings settings,
        Material material,
        Vector3 at = default
    )
    {
        // The offset counts only under a parent. Without one the new root ignores it, and the
        // caller has to place the object.
        SceneObject emitter = parent?.AddChild("Particles", at) ?? new SceneObject("Particles");
        emitter.Layer = Layers.Effects;
        return emitter.Add(new ParticleEffect(settings, material));
    }

    /// <summary>
    /// Flame and smoke speeds grow with the radius, while the sparks keep theirs: radius 4 gives
    /// flames 4 to 12.8 and smoke 1 to 6.
    /// </summary>
    public static ExplosionObject Explosion(float radius, float damage, bool lasts = false)
    {
        var root = new SceneObject("Explosion");
        Emitter(
            root,
            Flames with
            {
                Burst = 36,
                Speed = (radius, radius * 3.2f),
                Drag = 5,
                Size = (1.2f, 2.4f),
                Lifetime = (0.3f, 0.65f),
            },
            Materials.Puff
        );
        Emitter(
            root,
            Smoke with
            {
                Burst = 14,
                Speed = (1, radius * 1.5f),
                Drag = 2.5f,
                Size = (0.9f, 1.6f),
                EndScale = 2,
                Lifetime = (0.9f, 1.8f),
            },
            Materials.Puff
        );
        Emitter(
            root,
            Chips with
            {
                Burst = 30,
                Spread = 180,
                Speed = (6, 16),
                Size = (0.2f, 0.45f),
                StartColor = Gold,
                EndColor = Amber,
            },
            Materials.Spark
        );
        // Sound and removal wait for the start, because the root has no place yet while it is
        // being built; a template puts it there afterwards. The delay of 2 outlasts the longest
        // smoke lifetime, 1.8. With lasts set, nothing here removes the root, so that falls to the
        // caller.
        root.Add(
            new Cue
            {
                Appeared = () =>
                {
                    SoundsManager.Instance.Play(Sounds.Explosion, root.Transform.Position);
                    if (!lasts)
                        root.DestroyAfter(2);
                },
            }
        );
        return root.Add(
            new ExplosionObject
            {
                explosionRadius = radius,
                maxDamage = damage,
                explosionForce = 9,
            }
        );
    }

    /// <summary>
    /// Does not play by itself: the caller gets the effect to place and start, and it destroys
    /// itself once it stops.
    /// </summary>
    public static ParticleEffect ArmorShards() =>
        Emitter(
            null,
            Chips with
            {
                Burst = 18,
                Spread = 180,
                Radius = 0.25f,
                Size = (0.1f, 0.2f),
                PlaysWhenEnabled = false,
                StopAction = ParticleStopAction.Destroy,
            },
            Materials.Painted
        );

    public static SceneObject HeadBurst() =>
        Emitter(
            null,
            Chips with
            {
                Burst = 20,
                Spread = 180,
                Size = (0.15f, 0.35f),
                StartColor = Gold,
                EndColor = Cream,
                StopAction = ParticleStopAction.Destroy,
            },
            Materials.Spark
        ).SceneObject;

    public static SceneObject Dust() =>
        Emitter(null, Smoke with { Burst = 4, StopAction = ParticleStopAction.Destroy }, Materials.Puff).SceneObject;

    /// <summary>
    /// Emits at a rate and sets no StopAction, so whoever asks for a fire must also remove it.
    /// </summary>
    public static SceneObject Fire() => Emitter(null, Flames with { Rate = 14 }, Materials.Puff).SceneObject;

    public static DestroyParticles Debris() =>
        Emitter(
            null,
            Chips with
            {
                Burst = 12,
                Spread = 180,
                Radius = 0.45f,
                Speed = (0.5f, 3),
                Drift = Vector3.Up * 2,
                Size = (0.14f, 0.28f),
                SheetSize = ChunkHelper.AtlasSize,
                FrameShare = 0.25f,
                PlaysWhenEnabled = false,
            },
            Materials.Atlas
        )
            .SceneObject.Add<DestroyParticles>();

    /// <summary>
    /// The settings are worked out once per surface and captured by the template, so later impacts
    /// share them.
    /// </summary>
    private static SurfaceType SurfaceOf(string name, Color chips, SoundConfig sound)
    {
        var type = new SurfaceType(name);
        ParticleSettings settings = Chips with
        {
            StartColor = chips,
            EndColor = chips.Shaded(0.7f),
            PlaysWhenEnabled = false,
        };
        // Assigned after construction because each impact points back to its own type. The effect
        // does not play on enabling; it is handed to the Impact, whose lifetime of 1 exceeds the
        // chips' longest, 0.7.
        type.impactTemplate = () =>
        {
            ParticleEffect effect = Emitter(null, settings, Materials.Bright);
            return effect.SceneObject.Add(
                new Impact
                {
                    type = type,
                    lifetime = 1,
                    particleEffect = effect,
                    sound = sound,
                }
            );
        };
        return type;
    }
}
