/*
 * Designs flying creatures that are part animal and part household object. Each method lists the
 * limbs and hands them to Flyer, which adds what the kinds have in common, and each call makes a
 * new design. Wings are described on the right only, and AndTwin, called last so that it includes
 * the pose, supplies the left. There are no leg limbs; the lowest solids end near y 0.
 */
using static Content.Palette;

namespace Content.Figures;

public static partial class HybridFigures
{
    /// <summary>
    /// The umbrella belongs to the head and turns with it, while its hooked handle is the tail. The
    /// canopy's drums are 8 high and 8 apart, so they meet without a gap. The wing's panels are 23
    /// wide at a step of 22; the extra z step of 0.5 keeps the overlapping faces out of one plane.
    /// </summary>
    private static FigureDesign UmbrellaBat() =>
        Flyer(
            1.4f,
            [
                new Limb(Bones.Torso, (0, 50, 0))
                    .Box(Night, (0, 50, 0), (32, 34, 28))
                    .Box(Stone, (0, 49, 14), (19, 22, 3)),
                new Limb(Bones.Head, (0, 67, 0))
                    .Box(Night, (0, 83, 4), (44, 34, 38))
                    .Eyes((11, 87, 23), 13, Gold)
                    .Box(Pink, (0, 78, 25), (9, 6, 5))
                    .Pair(Color.White, (7, 68, 23), (4, 10, 3))
                    .Pair(Pink, (27, 94, 8), (12, 22, 5), (0, 0, -40))
                    .Box(Steel, (0, 120, 0), (4, 52, 4))
                    .Drum(Violet, (0, 114, -4), 100, 8)
                    .Drum(Pink, (0, 122, -4), 80, 8)
                    .Drum(Violet, (0, 130, -4), 50, 8),
                new Limb(Bones.Tail, (0, 34, 0))
                    .Box(Wood, (0, 19, 0), (7, 32, 7))
                    .Box(Wood, (9, 3.5f, 0), (24, 7, 8))
                    .Box(Wood, (18, 11, 0), (7, 12, 7)),
                .. new Limb(Bones.RightWing, (16, 60, -4))
                    .Box(Steel, (52, 64, -4), (74, 4, 5))
                    .Row(3, (22, 3, 0.5f), Violet, (30, 47, -5), (23, 28, 2))
                    .Row(3, (22, 3, 0), Steel, (41, 44, -4), (2.5f, 38, 5))
                    .Posed(10, 0, 12)
                    .AndTwin(),
            ]
        );

    /// <summary>
    /// The wing's spots share a centre with the disc they mark and are thicker: 2, 4 and 6 deep at
    /// z -14. Each therefore stands out on the front and on the back. The tail is the lamp's pull
    /// cord, jointed at its upper end, 24 to the side, so it swings from there.
    /// </summary>
    private static FigureDesign LampMoth() =>
        Flyer(
            1.35f,
            [
                new Limb(Bones.Torso, (0, 50, 0))
                    .Drum(Pine, (0, 72, 0), 38, 16)
                    .Drum(Leaf, (0, 57, 0), 54, 16)
                    .Drum(Pine, (0, 42, 0), 70, 16)
                    .Drum(Gold, (0, 33, 0), 74, 4)
                    .Drum(Cream, (0, 20, 0), 30, 22)
                    .Drum(Gold, (0, 7, 0), 18, 6),
                new Limb(Bones.Head, (0, 80, 0))
                    .Drum(Cream, (0, 82, 0), 48, 9)
                    .Box(Sand, (0, 99, 3), (38, 28, 34))
                    .Eyes((12, 100, 20), 17, Ink, Color.White)
                    .Pair(Bark, (13, 122, 8), (3, 24, 3), (0, 0, -22))
                    .Pair(Amber, (19, 135, 8), (11, 17, 3), (0, 0, -30)),
                new Limb(Bones.Tail, (24, 32, 12))
                    .Box(Steel, (24, 20, 12), (2, 24, 2))
                    .Box(Red, (24, 6, 12), (7, 8, 7)),
                .. new Limb(Bones.RightWing, (14, 72, -12))
                    .Disc(Sand, (54, 92, -14), 66, 2)
                    .Disc(Amber, (59, 96, -14), 34, 4)
                    .Disc(Ink, (59, 96, -14), 15, 6)
                    .Disc(Wood, (50, 52, -17), 42, 2)
                    .Disc(Cream, (54, 49, -17), 16, 4)
                    .Posed(15)
                    .AndTwin(),
            ]
        );

    /// <summary>
    /// A box turns about its own middle, so each clock hand is shifted from the dial's centre at
    /// (0, 48) along its tilt: the long one by (7, 7) for -45 degrees. Changing an angle means
    /// moving the hand too. The tail is a winding key, jointed at the back of the case at z -20.
    /// </summary>
    private static FigureDesign ClockOwl() =>
        Flyer(
            1.3f,
            [
                new Limb(Bones.Torso, (0, 48, 0))
                    .Disc(Red, (0, 48, 0), 76, 40)
                    .Disc(Cream, (0, 48, 20), 60, 4)
                    .Pair(Ink, (24, 48, 23), (6, 3, 2))
                    .Row(2, (0, 48, 0), Ink, (0, 24, 23), (3, 6, 2))
                    .Box(Ink, (7, 55, 24), (4, 24, 2), (0, 0, -45))
                    .Box(Ink, (-6, 51, 24.5f), (4, 16, 2), (0, 0, 60))
                    .Pair(Gold, (19, 9, 4), (7, 16, 7), (0, 0, 18))
                    .Pair(Gold, (22, 2.5f, 9), (15, 5, 17)),
                new Limb(Bones.Head, (0, 84, 0))
                    .Box(Bark, (0, 98, 0), (60, 34, 43))
                    .Disc(Sand, (15, 99, 22), 28, 3)
                    .Disc(Sand, (-15, 99, 22.5f), 28, 3)
                    .Eyes((15, 99, 25), 17, Gold)
                    .Box(Amber, (0, 88, 27), (9, 13, 10), (20, 0, 0))
                    .Pair(Gold, (24, 120, 0), (28, 12, 28), (0, 0, -25))
                    .Pair(Gold, (28, 129, 0), (15, 8, 15), (0, 0, -25)),
                new Limb(Bones.Tail, (0, 46, -20))
                    .Box(Steel, (0, 46, -28), (5, 5, 16))
                    .Pair(Steel, (9, 46, -38), (15, 18, 4)),
                .. new Limb(Bones.RightWing, (36, 62, 0))
                    .Box(Bark, (62, 64, 0), (56, 14, 9))
                    .Row(4, (13, 2, 0.3f), Wood, (46, 44, -1), (11, 32, 4), (0, 0, 16))
                    .Posed(12, 0, 10)
                    .AndTwin(),
            ]
        );

    /// <summary>
    /// Flies is set before Build can run, so the shadow gets its FallingShadow. The radius of 0.5
    /// also sets the shadow's size.
    /// </summary>
    private static FigureDesign Flyer(float height, Limb[] limbs) =>
        new(height, 0.5f, Motions.Flyer, limbs) { Flies = true };
}
