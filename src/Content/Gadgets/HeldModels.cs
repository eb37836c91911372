/*
 * Makes the models the player holds, and the meshes of the rocket and the arrow, out of boxes and
 * discs. A weapon is an array of limbs, which Assemble turns into one child object each, named
 * after the limb so that the clips from Handling can find and move it. Placers start from a tool
 * assembled in the same way, then carry a small block or figure as a child. Shapes are measured in
 * hundredths of a scene unit, while positions of whole objects are in scene units.
 */
using static Content.Palette;

namespace Content.Gadgets;

/// <summary>What the player holds. The right hand grips the origin, and barrels point along +z.</summary>
public static class HeldModels
{
    /// <summary>The part that kicks with a shot.</summary>
    public const string Action = "Action";

    /// <summary>The part that is changed in a reload.</summary>
    public const string Load = "Load";

    /// <summary>
    /// The clips in Handling move Action and Load, so whatever belongs to this part keeps still
    /// against the hand.
    /// </summary>
    private const string Frame = "Frame";

    /// <summary>
    /// The magazine has the grip's tilt of 12 degrees, so that it sits in line inside it.
    /// </summary>
    private static readonly Limb[] PistolParts =
    [
        Gripped(Bark).Box(Iron, (0, 4, 6), (3.4f, 2, 17)).Box(Gold, (0, 7, 16), (2.4f, 2.4f, 3)),
        new Limb(Action, default)
            .Box(Steel, (0, 7, 5), (4, 4, 20))
            .Box(Red, (0, 9.5f, 13.5f), (0.8f, 1.2f, 1.5f))
            .Pair(Iron, (1.1f, 9.5f, -3.5f), (1, 1.2f, 1.2f))
            .Row(3, (0, 0, 1.4f), Iron, (0, 7, -3.5f), (4.3f, 3, 0.6f)),
        new Limb(Load, default).Box(Gold, (0, -4, -1), (2.4f, 10, 3.4f), (12, 0, 0)),
    ];

    private static readonly Limb[] RifleParts =
    [
        Gripped(Night)
            .Box(Blue, (0, 6, 7), (5, 7, 26))
            .Box(Wood, (0, 5.5f, 27), (5.4f, 5.5f, 15))
            .Disc(Iron, (0, 7, 42), 2.4f, 18)
            .Disc(Gold, (0, 7, 51), 3.6f, 4)
            .Box(Wood, (0, 4, -14), (4, 8, 17))
            .Box(Iron, (0, 10.2f, 6), (2, 1.5f, 18))
            .Box(Gold, (0, 10, 46), (0.8f, 4, 1.5f)),
        new Limb(Action, default).Box(Steel, (-3, 7.5f, 10), (2.5f, 1.6f, 3)),
        new Limb(Load, default)
            .Box(Iron, (0, -3, 13), (3, 14, 6), (-14, 0, 0))
            .Box(Gold, (0, -10, 14.8f), (3.4f, 1.6f, 6.6f), (-14, 0, 0)),
    ];

    private static readonly Limb[] ShotgunParts =
    [
        Gripped(Bark)
            .Box(Gold, (0, 5.5f, 4), (6.4f, 6, 14))
            .Disc(Iron, (1.7f, 7.5f, 29), 3.4f, 38)
            .Disc(Iron, (-1.7f, 7.5f, 29), 3.4f, 38)
            .Box(Steel, (0, 7.5f, 45), (7.6f, 4, 2))
            .Box(Bark, (0, 3, -13), (4.6f, 8, 20), (-8, 0, 0))
            .Box(Cream, (0, 10, 45), (1, 1.2f, 1)),
        new Limb(Action, default)
            .Box(Wood, (0, 3.6f, 25), (6.6f, 4.4f, 15))
            .Row(4, (0, 0, 3), Bark, (0, 3.6f, 20.5f), (7, 4.8f, 0.8f)),
        new Limb(Load, default).Row(3, (0, 0, 2.8f), Red, (-4, 5, 1), (2, 6, 2)),
    ];

    private static readonly Limb[] RocketLauncherParts =
    [
        Gripped(Night)
            .Disc(Pine, (0, 10, 10), 11, 58)
            .Disc(Gold, (0, 10, 37), 13.5f, 5)
            .Disc(Iron, (0, 10, -17), 14, 7)
            .Disc(Bark, (0, 10, 8), 12, 14)
            .Box(Night, (0, 1, 22), (3.2f, 9, 4))
            .Box(Iron, (-7, 15, 18), (4, 5, 2))
            .Box(Sky, (-7, 15.5f, 18), (2.6f, 2.6f, 2.4f)),
        Warhead(new Limb(Load, default), (0, 10, 44)),
    ];

    /// <summary>
    /// The joint lies on the barrel's axis, at y = 7, and is the point about which the part turns.
    /// The twist for a failed grab therefore swings the prongs around the barrel and not around the
    /// grip.
    /// </summary>
    private static readonly Limb[] PhysgunParts =
    [
        Gripped(Night)
            .Disc(Violet, (0, 7, 7), 11, 22)
            .Row(3, (0, 0, 4.5f), Sky, (0, 7, 2.5f), (11.8f, 5, 1.8f))
            .Disc(Gold, (0, 7, 19), 13, 3)
            .Disc(Sky, (0, 7, 25), 5, 10)
            .Box(Gold, (0, 13, 2), (3, 3, 12)),
        new Limb(Action, (0, 7, 20))
            .Pair(Red, (7, 7, 28), (3, 5, 17))
            .Pair(Steel, (6.4f, 7, 38), (4, 5.2f, 4))
            .Box(Red, (0, 7, 21), (15, 5, 3)),
    ];

    private static readonly Limb[] TrowelParts =
    [
        new Limb(Frame, default)
            .Box(Wood, (0, 0, 0), (3.4f, 12, 3.4f))
            .Box(Iron, (0, 6, 4), (1.5f, 1.5f, 10))
            .Box(Steel, (0, 6, 15), (14, 1, 14), (0, 45, 0)),
    ];

    private static readonly Limb[] BannerParts =
    [
        new Limb(Frame, default)
            .Box(Wood, (0, 10, 0), (2, 36, 2))
            .Box(Gold, (0, 29, 0), (3.4f, 3.4f, 3.4f), (45, 0, 45))
            .Box(Blue, (6.5f, 22, 0), (11, 9, 0.6f))
            .Box(Gold, (6.5f, 22, 0), (4, 4, 1), (0, 0, 45))
            .Box(Gold, (-5, 5, 6), (13, 1.4f, 14)),
    ];

    /// <summary>
    /// The origin is in the warhead, with the body behind it: the tube runs from z = -28 to -4, and
    /// the tip ends at 14.
    /// </summary>
    internal static Mesh Rocket { get; } =
        Warhead(new Limb("Rocket", default), default)
            .Disc(Steel, (0, 0, -16), 7, 24)
            .Box(Red, (0, 0, -26), (18, 1, 8))
            .Mesh;

    internal static Mesh Arrow { get; } =
        new Limb("Arrow", default)
            .Box(Wood, (0, 0, -30), (3, 3, 70))
            .Box(Steel, (0, 0, 8), (6, 6, 10))
            .Box(Cream, (0, 0, -58), (12, 1, 14))
            .Box(Cream, (0, 0, -58), (1, 12, 14))
            .Mesh;

    public static SceneObject Pistol() => Assemble(PistolParts);

    public static SceneObject Rifle() => Assemble(RifleParts);

    public static SceneObject Shotgun() => Assemble(ShotgunParts);

    public static SceneObject RocketLauncher() => Assemble(RocketLauncherParts);

    public static SceneObject Physgun() => Assemble(PhysgunParts);

    /// <summary>
    /// The mesh is shared under a key that holds the id, so blocks of one kind use one mesh, while
    /// the object around it is new on each call.
    /// </summary>
    public static SceneObject Block(ushort id)
    {
        var root = new SceneObject("Block");
        root.Add(new MeshRenderer(Assets.Shared($"block {id}", _ => Cube(id)), Materials.Atlas));
        return root;
    }

    /// <summary>
    /// The block rests on the blade: the blade's top is at 6 + 0.5 = 6.5 hundredths, and a cube of
    /// side 0.11 centred at 0.12 has its bottom at 0.065.
    /// </summary>
    public static SceneObject Trowel(ushort block) =>
        Carrying(Assemble(TrowelParts), Block(block), new Vector3(0, 0.12f, 0.15f), scale: 0.11f);

    /// <summary>A pennant with a tray, on which the figure stands as a toy.</summary>
    public static SceneObject Banner(Figure figure)
    {
        // The figure is changed and taken over, not copied, so the caller must pass one made for
        // this banner. It must also have a shadow child, since the result of the search is used
        // without a check.
        figure.Root.FindChild(Figure.ShadowName)!.SetActive(false);
        figure.Root.Transform.LocalRotation = Quaternion.Euler(0, 200, 0);
        // The divisor keeps tall figures to a height of 0.16: one of 3.2 is scaled by 0.05.
        // Figures below 1.8 all get about 0.089, so small ones still look small. The height of
        // 0.057 is the top of the tray, 5 + 0.7 hundredths.
        return Carrying(
            Assemble(BannerParts),
            figure.Root,
            new Vector3(-0.06f, 0.057f, 0.07f),
            scale: 0.16f / Math.Max(1.8f, figure.Height)
        );
    }

    /// <summary>
    /// Position and scale are set after the adoption, so they are measured from the tool.
    /// </summary>
    private static SceneObject Carrying(SceneObject tool, SceneObject load, Vector3 at, float scale)
    {
        tool.Adopt(load);
        load.Transform.LocalPosition = at;
        load.Transform.LocalScale = new Vector3(scale);
        return tool;
    }

    /// <summary>
    /// Each block owns six entries in a row in the index table, one for each face: id 3 reads
    /// entries 18 to 23. An id past the table's end throws.
    /// </summary>
    private static Mesh Cube(ushort id)
    {
        const int Tiles = ChunkHelper.AtlasSize;
        // Tiles are counted from the top left, but the rectangles from the bottom, so the row is
        // flipped. In an atlas 16 tiles wide, tile 18 is in column 2 and row 1, which gives the
        // corner (2/16, 14/16). The inner division must stay between integers to give a whole row.
        Rect[] faces = Array.ConvertAll(
            BlockHelper.blockTextureIndices[(id * 6)..(id * 6 + 6)],
            tile => new Rect(new Vector2(tile % Tiles, Tiles - 1 - tile / Tiles) / Tiles, new Vector2(1f / Tiles))
        );
        return new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White, faceUvs: faces).Build();
    }

    private static Limb Gripped(Color grip) =>
        new Limb(Frame, default)
            .Box(grip, (0, -2, -0.6f), (3.6f, 11, 5), (12, 0, 0))
            .Box(Iron, (0, 0, 5), (1, 0.8f, 6))
            .Box(Iron, (0, 1.6f, 8), (1, 4, 0.8f));

    /// <summary>
    /// Shared by the launcher's load and the flying rocket, so the two keep the same look. The
    /// pieces are stacked along z from the given point.
    /// </summary>
    private static Limb Warhead(Limb limb, Triple at) =>
        limb.Disc(Red, at, 10, 12)
            .Disc(Cream, at with { Z = at.Z + 8 }, 7, 5)
            .Disc(Red, at with { Z = at.Z + 12 }, 3.5f, 4);

    private static SceneObject Assemble(Limb[] parts)
    {
        var root = new SceneObject("Model");
        foreach (Limb part in parts)
            root.AddChild(part.Name, part.Joint).Add(new MeshRenderer(part.Mesh, Materials.Painted));
        return root;
    }
}
