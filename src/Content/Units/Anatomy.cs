/*
 * Turns a bare unit and its figure into a working scene object. The constructor makes the root,
 * hangs the figure under it and wires animation and sounds; each chained method then adds one
 * trait and returns the same Anatomy, and the caller ends by reading Unit. Hit boxes come from
 * Struck, one on the root, or from WithHeadAndBody, two children with armour. The root is at the
 * feet, so boxes are lifted by half their height. Set the unit's target type before
 * WithHeadAndBody or Hitbox, which copy it.
 */
using Content.Interface;
using Game.Scripts.Armor;
using ArmorPiece = Game.Scripts.Armor.Armor;

namespace Content.Units;

/// <summary>Puts a unit together around its figure, one trait at a time.</summary>
internal sealed class Anatomy<T>
    where T : Unit
{
    // Every walker fits the navigation graph's corridors, however big its figure is.
    private const float TallestWalker = 1.9f;
    private const float WidestWalker = 0.4f;

    private const float HeadshotMultiplier = 2.5f;

    private readonly Figure _figure;

    public Anatomy(T unit, Figure figure, TargetType kind)
    {
        Unit = unit;
        _figure = figure;
        Root = new SceneObject($"{kind}") { Layer = Layers.UnitBodies };
        Root.Adopt(figure.Root);
        Root.Add(unit);
        unit._graphics = figure.Root;
        unit._animator = figure.Animator;
        unit._criticalHitSound = Sounds.CriticalHit;
        (unit._timedSound, unit._attackSound, unit._reciveDamageSound, unit._deathSound, unit._step) = Sounds.VoiceOf(
            kind
        );
        unit._minTimeBetweenSounds = 6;
        unit._maxTimeBetweenSounds = 14;
        // Footsteps follow the animation: its Step event, not a timer, calls PlayStepSound.
        figure.Animator.On("Step", figure.Root.Add(new StepSoundPlayer { _unit = unit }).PlayStepSound);
    }

    public T Unit { get; }
    public SceneObject Root { get; }

    public Anatomy<T> Walking(float speed)
    {
        // Only the walking shape is capped. A figure 4 high still moves as a capsule of 1.9, while
        // Struck and WithHeadAndBody use its full size.
        float height = Math.Min(_figure.Height, TallestWalker);
        // A step of 1.05 is just over one block, so walkers can climb single blocks.
        Root.Add(
            new CharacterController
            {
                Height = height,
                Radius = Math.Min(_figure.Radius, WidestWalker),
                Center = Vector3.Up * height / 2,
                StepOffset = 1.05f,
            }
        );
        Root.Add(new PathRequester { TagPenalties = NavTags.Penalties });
        Root.Add(new PathAgent { MaxSpeed = speed });
        Root.Add(
            new SphereCollider
            {
                IsTrigger = true,
                LayerOverride = Layers.UnitPush,
                Radius = 0.2f,
                Center = Vector3.Up * height / 2,
            }
        );
        return this;
    }

    public Anatomy<T> Standing(Vector3 size)
    {
        Root.Add(new BoxCollider { Size = size, Center = Vector3.Up * size.Y / 2 });
        Unit._ignoreImpulses = Unit.doNotReceiveDamageFromBlocks = true;
        return this;
    }

    /// <summary>One hit box on the unit itself, which is how arrows know a friend.</summary>
    public Anatomy<T> Struck(int layer, SurfaceType surface)
    {
        float width = _figure.Radius * 2;
        Root.Add(
            new BoxCollider
            {
                LayerOverride = layer,
                Size = new Vector3(width, _figure.Height, width),
                Center = Vector3.Up * _figure.Height / 2,
            }
        );
        Root.Add(new Surface { type = surface });
        return this;
    }

    /// <summary>Hit boxes for head and body, each with a place for armour.</summary>
    public Anatomy<T> WithHeadAndBody(SurfaceType surface, out ArmorPiece[] armors)
    {
        Bounds head = BoundsOf(_figure.Head);
        float width = _figure.Radius * 1.7f;
        UnitHitbox headBox = Hitbox(Root, head.Center, head.Size, Layers.Damageables, surface);
        // The body box fills the space from the feet to the head's underside: with a head that
        // starts at 1.4, it is 1.4 high and centred at 0.7.
        UnitHitbox bodyBox = Hitbox(
            Root,
            Vector3.Up * head.Min.Y / 2,
            new Vector3(width, head.Min.Y, width * 0.8f),
            Layers.Damageables,
            surface
        );
        headBox._damageMultiplier = HeadshotMultiplier;
        headBox._deathVfx = Effects.HeadBurst;
        headBox._vfxSpawnpoint = headBox.Transform;
        // Wear reads the size and place of the hit boxes, so both must exist by now.
        armors =
        [
            Wear(ArmorType.Helmet, _figure.Head, headBox, Armory.Helmet),
            Wear(ArmorType.Chestplate, _figure.Torso, bodyBox, Armory.Chestplate),
        ];
        return this;
    }

    public UnitHitbox Hitbox(SceneObject parent, Vector3 center, Vector3 size, int layer, SurfaceType surface)
    {
        SceneObject part = parent.AddChild("Hit box", center);
        part.Layer = layer;
        part.Add(new BoxCollider { Size = size });
        part.Add(new Surface { type = surface });
        return part.Add(new UnitHitbox { _unit = Unit, _targetType = Unit.TargetType });
    }

    public Anatomy<T> FallingApart()
    {
        // The spread runs Loosen on every limb at once; a Select left alone would do nothing until
        // it was read.
        Unit._limbs = [.. _figure.Limbs.Select(Loosen)];
        return this;

        static RigidBody Loosen(MeshRenderer limb)
        {
            // Disabled while the body is kinematic: until both are switched, the limb follows the
            // animation and this box collides with nothing.
            limb.SceneObject.Add(
                new BoxCollider
                {
                    Center = limb.Mesh!.Bounds.Center,
                    Size = limb.Mesh.Bounds.Size * 0.9f,
                    Enabled = false,
                }
            );
            return limb.SceneObject.Add(
                new RigidBody
                {
                    IsKinematic = true,
                    Mass = 4,
                    AngularDamping = 1,
                }
            );
        }
    }

    public Anatomy<T> Hunting(TargetType[] prey, LayerMask where, float within)
    {
        // No copy is made here, and the templates pass one array for many units, so treat it as
        // read-only.
        Unit.aggressiveToTargets = prey;
        Unit._targetMask = where;
        Unit._detectionRadius = within;
        return this;
    }

    public Anatomy<T> Outlined(Material material)
    {
        Unit.unitOutline = Root.Add(new UnitOutline { _outlineMaterial = material, _renderers = [.. _figure.Limbs] });
        return this;
    }

    /// <summary>A health bar overhead and a marker on the minimap.</summary>
    public Anatomy<T> Tracked(MapMarkerType? marker, Color barColor)
    {
        SceneObject mount = Root.AddChild("Overhead", Vector3.Up * (_figure.Height + 0.3f));
        SceneObject bar = Ui.Node(mount, "Health bar", Place.Center(0, 0, 76, 11));
        bar.Layer = Layers.Effects;
        bar.Add(new Canvas { IsInWorld = true });
        bar.Add(new Image { Color = Palette.Ink.WithAlpha(0.8f) });
        Image fill = Ui.Picture(bar, Place.Fill(2), null, barColor);
        // One UI unit becomes 0.01 in the world, so the bar of 76 by 11 is 0.76 wide and 0.11
        // high.
        mount.Transform.LocalScale = new Vector3(0.01f);
        // Sits on the mount and not on the bar, so that switching the bar off does not switch this
        // off with it.
        mount.Add(
            new UnitHealthBar
            {
                _unit = Unit,
                _healthBar = mount.Transform,
                _healthBarImage = fill,
                _drawn = bar,
            }
        );
        Root.Add(new MinimapTrackable { _markerType = marker });
        return this;
    }

    /// <summary>
    /// Adds only the local position, so it suits limbs that hang straight from the figure's root
    /// without turn or scale.
    /// </summary>
    private static Bounds BoundsOf(MeshRenderer limb) => limb.Mesh!.Bounds.Shifted(limb.Transform.LocalPosition);

    private static ArmorPiece Wear(ArmorType type, MeshRenderer limb, UnitHitbox covered, Mesh shape)
    {
        Bounds fit = limb.Mesh!.Bounds;
        SceneObject piece = limb.SceneObject.AddChild($"{type}", fit.Center);
        SceneObject shell = piece.AddChild("Shell");
        piece.Layer = Layers.Damageables;
        shell.Layer = Layers.Effects;
        // Armour meshes fit a limb of size 1, hence the scaling. It is done on the shell, since
        // scaling the piece would stretch its collider too.
        shell.Transform.LocalScale = fit.Size;
        var box = covered.SceneObject.Get<BoxCollider>();
        // The collider matches the covered hit box, shifted into the piece's frame. A helmet gets
        // an offset of 0; a chestplate over a body centred at 0.7 and a torso centred at 1.05 gets
        // -0.35 in height.
        piece.Add(
            new BoxCollider { Size = box.Size, Center = covered.Transform.LocalPosition - BoundsOf(limb).Center }
        );
        piece.Add<ArmorSurface>();
        return piece.Add(
            new ArmorPiece
            {
                _armorType = type,
                _coveredHitbox = covered,
                _destroyVFX = Effects.ArmorShards,
                _vfxSpawnPosition = piece.Transform,
                _renderer = shell.Add(new MeshRenderer(shape, Materials.Painted)),
            }
        );
    }
}
