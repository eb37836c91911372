/*
 * Builds units that stay put: Keeper, Door, BladeFan and Barrel each create a unit with its own
 * numbers, fetch a figure and hand both to an Anatomy, whose chained calls fit out that same unit.
 * BlockTarget needs no figure and hangs an attackable box on the scene object that it is given. No
 * state is kept between calls.
 */
using Content.Terrain;
using Game.Scripts.AI;
using Game.Scripts.AI.Units;
using Game.Scripts.AI.Units.Friendly;
using Game.Scripts.AI.Units.Friendly.Door;
using Game.Scripts.AI.Units.Props;

namespace Content.Units;

/// <summary>The templates of the units that stay where they are put.</summary>
public static class Props
{
    /// <summary>
    /// A blade's zone is centred at 0.7 of this from the rod and is 0.6 of it long, so it runs from
    /// 0.56 to 1.4.
    /// </summary>
    private const float BladeReach = 1.4f;

    public static BaseCenter Keeper()
    {
        var keeper = new BaseCenter
        {
            _health = 150,
            _doNotReceiveDamageFromPlayer = true,
            _panicSound = Sounds.Panic,
            _highlightedMarkerType = Markers.BaseInDanger,
            _killRadiusOnRevive = 6,
        };
        // The chain ends in the added collider, not in the unit, so its result is dropped and the
        // local is returned.
        new Anatomy<BaseCenter>(keeper, FriendlyFigures.Keeper(), TargetType.BaseCenter)
            .Standing(new Vector3(0.6f, 1.5f, 0.6f))
            .Struck(Layers.FriendlyDamageables, Effects.LeatherSurface)
            .Outlined(Materials.Outline(Palette.Gold))
            .Tracked(Markers.Base, Palette.Gold)
            .Root.Add(
                new SphereCollider
                {
                    IsTrigger = true,
                    LayerOverride = Layers.UnitPush,
                    Radius = 4,
                    Center = Vector3.Up,
                }
            );
        return keeper;
    }

    public static Door Door()
    {
        Figure figure = PropFigures.Door();
        var door = new Door
        {
            _health = 160,
            _doNotReceiveDamageFromPlayer = true,
            _openTag = NavTags.OpenDoor,
            _closedTag = NavTags.ClosedDoor,
            _bounds = new Bounds(Vector3.Up * 0.5f, new Vector3(0.9f, 2, 0.9f)),
        };
        // The hitbox is measured from the torso's mesh and so follows the drawn leaf, while the
        // size given to Standing is set by hand. A torso without a mesh would throw here.
        Bounds leaf = figure.Torso.Mesh!.Bounds;
        new Anatomy<Door>(door, figure, TargetType.Door)
            .Standing(new Vector3(1, 2, 0.3f))
            .FallingApart()
            .Hunting([TargetType.Player], LayerMask.Of(Layers.FriendlyDamageables), within: 2.2f)
            .Hitbox(figure.Torso.SceneObject, leaf.Center, leaf.Size, Layers.FriendlyDamageables, Effects.WoodSurface);
        return door;
    }

    public static BladeFan BladeFan()
    {
        Figure figure = PropFigures.BladeFan();
        // Needed before the fan is made, because both blades hang on it. Single throws unless
        // exactly one limb bears this name.
        SceneObject rod = figure.Limbs.Single(limb => limb.SceneObject.Name == Bones.Rod).SceneObject;
        var fan = new BladeFan
        {
            _health = 40,
            _damage = 9,
            _throwbackForce = 9,
            _rotationSpeed = 260,
            _rod = rod.Transform,
            _blades = [Blade(1), Blade(-1)],
        };
        return new Anatomy<BladeFan>(fan, figure, TargetType.BladeFan)
            .Standing(new Vector3(0.7f, 1, 0.7f))
            .Struck(Layers.FriendlyDamageables, Effects.IronSurface)
            .Tracked(null, Palette.Sky)
            .Unit;

        // Side is 1 or −1 and mirrors the zone across the rod, at x = 0.98 or −0.98.
        Blade Blade(int side) =>
            Landscape
                .Zone(
                    rod,
                    "Blade",
                    Vector3.UnitX * side * BladeReach * 0.7f,
                    new Vector3(BladeReach * 0.6f, 0.3f, 0.3f)
                )
                .SceneObject.Add<Blade>();
    }

    /// <summary>
    /// The explosion is passed as a function, so no effect is made until it is invoked.
    /// </summary>
    public static ExplodingBarrel Barrel() =>
        new Anatomy<ExplodingBarrel>(
            new ExplodingBarrel { _health = 6, _explosion = () => Effects.Explosion(radius: 4, damage: 34) },
            PropFigures.Barrel(),
            TargetType.Tnt
        )
            .Standing(new Vector3(0.8f, 1, 0.8f))
            .Struck(Layers.Damageables, Effects.WoodSurface)
            .FallingApart()
            .Unit;

    /// <summary>Makes the blocks in the box something that hostile units attack.</summary>
    public static BlockDestructionTarget BlockTarget(SceneObject parent, World world, Bounds box)
    {
        // The root sits on the floor of the box and the collider is lifted by half the height to
        // fill it: for y from 2 to 6, the root is at 2 and the collider's centre 2 above it.
        SceneObject root = parent.AddChild("Block target", box.Center with { Y = box.Min.Y });
        root.Layer = Layers.FriendlyDamageables;
        root.Add(new BoxCollider { Size = box.Size, Center = Vector3.Up * box.Extents.Y });
        return root.Add(
            new BlockDestructionTarget
            {
                _world = world,
                doNotReceiveDamageFromBlocks = true,
                _ignoreImpulses = true,
            }
        );
    }
}
