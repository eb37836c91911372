/*
 * Describes each unit once as a list of coloured solids grouped into limbs, and builds a new
 * figure from that stored design on request. Positions count from the ground between the feet,
 * even inside a limb; the point given to a Limb is the joint it turns about. Lengths are about a
 * hundred times those of a design's height and radius: the knight's head block ends at 172,
 * against a height of 1.8.
 */
using static Content.Figures.Gear;
using static Content.Palette;

namespace Content.Figures;

/// <summary>The player's side, in blue and gold.</summary>
public static class FriendlyFigures
{
    /// <summary>
    /// Static fields are set from top to bottom, so the colours must stay above the designs that
    /// use them, which would otherwise read default colours.
    /// </summary>
    private static readonly Color Navy = Blue.Shaded(0.62f);
    private static readonly Color Ruddy = Color.Hex(0xE39672);

    /// <summary>
    /// The sword lies at y 71, the height of the hand: 120 - 54 + 15 / 3. Its tip is a 7 by 7
    /// square turned 45 degrees, whose diagonal of 9.9 matches the blade's height of 10. What
    /// follows Mirrored is given on the left side, hence the shield's x of -38, and its discs
    /// shrink as their fronts advance.
    /// </summary>
    private static readonly FigureDesign KnightDesign = new(
        1.8f,
        0.4f,
        Motions.Swordsman,
        [
            Tunic(hips: 66, (52, 64, 32), Steel)
                .Box(Blue, (0, 90, 0), (32, 76, 34))
                .Box(Gold, (0, 105, 17), (14, 14, 3), (0, 0, 45)),
            new Limb(Bones.Head, (0, 130, 0))
                .Box(Steel, (0, 151, 0), (42, 42, 40))
                .Box(Gold, (0, 165, 0), (44, 5, 42))
                .Box(Skin, (0, 150, 20), (30, 20, 2))
                .Eyes((9, 153, 21), 8)
                .Box(Bark, (0, 143, 22), (26, 5, 3))
                .Box(Gold, (0, 156, 22), (5, 18, 4))
                .Box(Blue, (0, 180, -4), (9, 17, 32))
                .Box(Sky, (0, 172, -26), (8, 26, 12), (20, 0, 0)),
            KnightArm()
                .Box(Gold, (35, 71, 12), (7, 24, 5))
                .Box(Bark, (35, 71, -3), (5, 5, 26))
                .Box(Color.White, (35, 71, 48), (3, 10, 68))
                .Box(Color.White, (35, 71, 82), (2.5f, 7, 7), (45, 0, 0))
                .Posed(-55, 12),
            KnightArm()
                .Mirrored()
                .Disc(Gold, (-38, 88, 14), 54, 5)
                .Disc(Blue, (-38, 88, 16), 44, 5)
                .Disc(Gold, (-38, 88, 19), 13, 6)
                .Posed(-10, -20),
            .. Leg((13, 66, 0), 19, Iron, Steel).Box(Steel, (13, 38, 3), (21, 12, 20)).AndTwin(),
        ]
    );

    /// <summary>
    /// The arms are separate limbs because only the left one takes the bow and its pose. The grip
    /// at y 68 falls inside the hand, which is centred at 122 - 54 + 12 / 3 = 72.
    /// </summary>
    private static readonly FigureDesign ArcherDesign = new(
        1.8f,
        0.36f,
        Motions.Bowman,
        [
            Tunic(hips: 70, (40, 60, 26), Blue)
                .Box(Bark, (0, 106, 0), (7, 54, 28), (0, 0, -35))
                .Box(Gold, (0, 128, 0), (36, 7, 30))
                .WithQuiver((4, 108, -20), Bark, Cream),
            Face(neck: 131, width: 35, Skin)
                .Box(Amber, (0, 151, -7), (38, 30, 26))
                .Box(Amber, (-12, 127, -19), (9, 30, 8))
                .Drum(Navy, (0, 167, 0), 62, 4)
                .Drum(Blue, (0, 174, 0), 36, 12)
                .Drum(Blue, (0, 183, -2), 20, 8)
                .Box(Gold, (18, 186, -8), (3, 34, 9), (-25, 0, -18)),
            Arm((27, 122, 0), 54, 12, Cream, Skin),
            Arm((27, 122, 0), 54, 12, Cream, Bark).Mirrored().WithBow((-27, 68, 0), 115, Gold),
            .. Leg((10, 70, 0), 15, Navy, Bark).Box(Wood, (10, 24, 0), (18, 22, 18)).AndTwin(),
        ]
    );

    /// <summary>
    /// The tunic ends at 196 but the neck is at 232; the bare shoulder block, from 184 to 240,
    /// closes the gap. The head is set 16 forward, so its face lies at z 16 + 54 / 2 = 43.
    /// </summary>
    private static readonly FigureDesign GiantDesign = new(
        3,
        0.8f,
        Motions.Brute,
        [
            Tunic(hips: 96, (104, 100, 72), Blue)
                .Box(Ruddy, (0, 212, -2), (126, 56, 76))
                .Pair(Navy, (36, 206, -2), (18, 72, 80))
                .Pair(Gold, (36, 182, 39), (12, 12, 4)),
            Face(neck: 232, width: 54, Ruddy, forward: 16)
                .Box(Amber, (0, 232, 38), (58, 26, 22))
                .Box(Amber, (0, 210, 44), (36, 22, 14))
                .Box(Gold, (0, 194, 44), (14, 12, 12))
                .Box(Ink, (0, 239, 49), (16, 4, 2))
                .Pair(Amber, (13, 271, 44), (19, 6, 5), (0, 0, 10))
                .Box(Blue, (0, 287, 16), (56, 18, 56))
                .Box(Gold, (0, 279, 16), (60, 7, 60))
                .Box(Gold, (0, 299, 16), (12, 9, 12)),
            .. Arm((82, 218, 0), 128, 36, Ruddy, Ruddy.Shaded(0.92f))
                .Box(Gold, (82, 132, 0), (43, 20, 43))
                .Box(Blue, (84, 226, 0), (46, 28, 50))
                .AndTwin(),
            .. Leg((28, 96, 0), 40, Navy, Bark).AndTwin(),
        ]
    );

    /// <summary>
    /// Row repeats a box by a fixed step, so the crown's points stand at x -10, 0 and 10.
    /// </summary>
    private static readonly FigureDesign KeeperDesign = new(
        1.45f,
        0.35f,
        Motions.Keeper,
        [
            Tunic(hips: 46, (36, 46, 24), Sky)
                .Box(Blue, (0, 62, -15), (44, 58, 4), (8, 0, 0))
                .Box(Gold, (0, 90, 0), (40, 8, 29))
                .Box(Gold, (-9, 77, 14), (8, 22, 3)),
            Face(neck: 93, width: 40, Skin)
                .Pair(Pink, (14, 103, 20), (7, 4, 2))
                .Box(Bark, (0, 130, 0), (44, 12, 44))
                .Box(Bark, (0, 114, -10), (43, 32, 25))
                .Pair(Bark, (27, 116, -6), (13, 20, 13), (0, 0, 20))
                .Drum(Gold, (0, 140, 0), 26, 8)
                .Row(3, (10, 0, 0), Gold, (-10, 147, 8), (5, 8, 5)),
            Arm((23, 84, 0), 36, 10, Sky, Skin)
                .Box(Gold, (23, 51, 16), (4, 4, 46))
                .Box(Gold, (23, 51, -10), (3, 14, 12))
                .Row(2, (0, 0, -8), Gold, (23, 45, 36), (3, 10, 4))
                .Posed(-20),
            Arm((23, 84, 0), 36, 10, Sky, Skin).Mirrored(),
            .. Leg((9, 46, 0), 13, Cream, Navy).AndTwin(),
        ]
    );

    public static Figure Knight() => KnightDesign.Build();

    public static Figure Archer() => ArcherDesign.Build();

    public static Figure Giant() => GiantDesign.Build();

    public static Figure Keeper() => KeeperDesign.Build();

    /// <summary>
    /// Gives a new limb on each call, because Box adds to the limb it is called on: a shared one
    /// would collect both sword and shield.
    /// </summary>
    private static Limb KnightArm() =>
        Arm((35, 120, 0), 54, 15, Iron, Steel)
            .Box(Steel, (36, 122, 0), (24, 18, 26))
            .Box(Gold, (36, 112, 0), (26, 4, 28));

    /// <summary>
    /// The cloth starts 4 below the hips and ends at hips + size.Y, for the knight from 62 to 130,
    /// where his head's joint is. The belt is wider and deeper than the cloth, and the buckle
    /// reaches 2 beyond the belt, so both stay visible.
    /// </summary>
    private static Limb Tunic(float hips, Triple size, Color cloth) =>
        new Limb(Bones.Torso, (0, hips, 0))
            .Box(cloth, (0, hips + size.Y / 2 - 2, 0), (size.X, size.Y + 4, size.Z))
            .Box(Bark, (0, hips + size.Y * 0.2f, 0), (size.X + 3, size.Y * 0.13f, size.Z + 5))
            .Box(Gold, (0, hips + size.Y * 0.2f, size.Z / 2 + 3), (size.X * 0.22f, size.Y * 0.17f, 3));

    /// <summary>
    /// Stands a cube on the neck and scales the features with its width. Width 35 at neck 131 gives
    /// a cube from 131 to 166 with eyes at about y 149.
    /// </summary>
    private static Limb Face(float neck, float width, Color skin, float forward = 0)
    {
        float front = forward + width / 2;
        return new Limb(Bones.Head, (0, neck, forward))
            .Box(skin, (0, neck + width / 2, forward), (width, width, width))
            .Eyes((width * 0.23f, neck + width * 0.52f, front), width * 0.25f)
            .Box(skin.Shaded(0.88f), (0, neck + width * 0.36f, front), (width * 0.16f, width * 0.16f, width * 0.2f))
            .Box(Red.Shaded(0.7f), (0, neck + width * 0.17f, front), (width * 0.3f, width * 0.06f, 2));
    }
}
