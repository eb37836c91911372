/*
 * Gives a level's Furnish callback its tools for placing things. Columns are turned into positions
 * by Cells.Above, and what is made ends up under Root, so it belongs to the level. LevelScene
 * creates the site once ground, player and waves exist.
 */
using Content.Gadgets;
using Content.Terrain;
using Content.Units;
using Game.Scripts.AI.Units.Friendly;

namespace Content.Levels;

/// <summary>A level while it is being furnished. Things are put on top of the named column.</summary>
public sealed record Site(SceneObject Root, World World, Cells Cells)
{
    /// <summary>
    /// One material shared by all puddles, so a change to it shows on each of them.
    /// </summary>
    private static readonly Material Ooze = new()
    {
        Blend = BlendMode.Alpha,
        Texture = Materials.Painted.Texture,
        Color = Palette.Leaf.WithAlpha(0.8f),
    };

    /// <summary>
    /// Set before Furnish runs if the level has a Base, and null otherwise.
    /// </summary>
    public BaseCenter? Keeper { get; set; }

    /// <summary>
    /// The thing becomes a child of Root first and is placed after that. Yaw is in degrees; the
    /// same object comes back, so the call can be used inline.
    /// </summary>
    public T Put<T>(T thing, Vector3 position, float yaw = 0)
        where T : Component
    {
        Root.Adopt(thing);
        thing.Transform.SetPlacement(position, Quaternion.Euler(0, yaw, 0));
        return thing;
    }

    public void Barrels(params (int X, int Z)[] columns) =>
        Array.ForEach(columns, column => Put(Props.Barrel(), Cells.Above(column)));

    public void Weapons((int X, int Z) shotgun, (int X, int Z) rifle, (int X, int Z) rocketLauncher)
    {
        Items.Pickup(Root, Cells.Above(shotgun), Items.Shotgun, HeldModels.Shotgun());
        Items.Pickup(Root, Cells.Above(rifle), Items.Rifle, HeldModels.Rifle());
        Items.Pickup(Root, Cells.Above(rocketLauncher), Items.RocketLauncher, HeldModels.RocketLauncher());
    }

    /// <summary>A puddle that slows units, and that they walk round where they can.</summary>
    public void Slime((int X, int Z) column, float side)
    {
        // The slab is 0.16 thick and its centre is raised by half of that, 0.08, so that it rests
        // on the column.
        var size = new Vector3(side, 0.16f, side);
        SceneObject zone = Landscape
            .Zone(Root, "Slime", Cells.Above(column) + Vector3.Up * size.Y / 2, size)
            .SceneObject;
        zone.Add<Slime>();
        zone.Add(
            new HardZoneMarker
            {
                _bounds = new Bounds(Vector3.Zero, size with { Y = 2 }),
                _hardSurfaceTag = NavTags.HardGoing,
            }
        );
        // The mesh gets a child of its own so that the scale stretches only the cube and not the
        // zone or the marker's bounds.
        zone.AddChild("Puddle").Add(new MeshRenderer(Mesh.Cube, Ooze)).Transform.LocalScale = size;
    }

    /// <summary>Keeps walkers off an area for as long as they have another way.</summary>
    public void Avoid((int X, int Z) column, float side) =>
        Root.AddChild("Avoided", Cells.Above(column))
            .Add(
                new GraphTagSetter
                {
                    bounds = new Bounds(Vector3.Zero, new Vector3(side, 8, side)),
                    tag = NavTags.Avoided,
                }
            );
}
