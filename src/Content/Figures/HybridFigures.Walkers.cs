/*
 * Designs walking creatures that are part animal and part household object, with one method for
 * each kind. They all use the Waddler motions, so what sets them apart is their limbs and size,
 * and their shadows stay at the feet. Each call makes a new design with its own limbs and shadow
 * mesh. Positions count from the ground, +z is the front, and paired limbs are described on the
 * right and completed by AndTwin, directly or through FourLegs.
 */
using static Content.Figures.Gear;
using static Content.Palette;

namespace Content.Figures;

public static partial class HybridFigures
{
    /// <summary>
    /// Two drums with one centre, one wide and low, the other narrow and tall, give the pot its
    /// rounded belly. The snout is the spout: tilted by -22 degrees and 42 long, it ends near y 88,
    /// z 103.5, which is where the red tip sits. Move the tip and nostrils along if the tilt or
    /// length changes. The tail is the handle, two bars at y 55 and 93 joined by an upright.
    /// </summary>
    private static FigureDesign TeapotPig() =>
        new(
            1.4f,
            0.55f,
            Motions.Waddler,
            [
                new Limb(Bones.Torso, (0, 34, 0))
                    .Drum(Cream, (0, 72, 0), 100, 54)
                    .Drum(Cream, (0, 72, 0), 80, 82)
                    .Drum(Pink, (0, 62, 0), 103, 10)
                    .Drum(Gold, (0, 114, 0), 66, 5)
                    .Drum(Pink, (0, 121, 0), 54, 10)
                    .Drum(Gold, (0, 133, 0), 16, 14),
                new Limb(Bones.Head, (0, 80, 42))
                    .Box(Pink, (0, 86, 54), (54, 48, 32))
                    .Eyes((15, 98, 70), 13)
                    .Box(Pink.Shaded(0.92f), (0, 80, 84), (22, 19, 42), (-22, 0, 0))
                    .Box(Red, (0, 88, 104), (28, 23, 6), (-22, 0, 0))
                    .Pair(Ink, (6, 89, 107), (5, 10, 3), (-22, 0, 0))
                    .Pair(Pink.Shaded(0.85f), (26, 115, 56), (18, 22, 6), (20, 0, -30)),
                new Limb(Bones.Tail, (0, 74, -48))
                    .Row(2, (0, 38, 0), Gold, (0, 55, -63), (10, 9, 32))
                    .Box(Gold, (0, 74, -80), (11, 40, 10)),
                .. FourLegs((23, 36, 21), 17, Pink, Bark),
            ]
        );

    /// <summary>
    /// The body is a washing machine whose front lies at z 38; the door's ring, glass and red marks
    /// reach 42.5, 44.5 and about 47, so each shows over the last. Both flukes are a Pair inside
    /// one Tail limb and move as one. The flippers' pose of 25 degrees about z swings their lower
    /// ends outward.
    /// </summary>
    private static FigureDesign WasherWalrus()
    {
        Color hide = Color.Hex(0xA8705A);
        return new(
            1.8f,
            0.55f,
            Motions.Waddler,
            [
                new Limb(Bones.Torso, (0, 20, 0))
                    .Box(Color.White, (0, 68, 0), (88, 98, 76))
                    .Box(Steel, (0, 106, 1), (90, 17, 78))
                    .Disc(Iron, (0, 56, 39), 62, 7)
                    .Disc(Sky, (0, 56, 41), 46, 7)
                    .Box(Red, (3, 54, 46), (9, 22, 2), (0, 0, 30))
                    .Box(Red, (2, 45, 46.5f), (16, 8, 2), (0, 0, 30))
                    .Disc(Amber, (32, 106, 41), 11, 5)
                    .Disc(Leaf, (-32, 106, 41), 11, 5),
                new Limb(Bones.Head, (0, 117, 4))
                    .Box(hide, (0, 142, 6), (62, 52, 56))
                    .Eyes((15, 155, 34), 12)
                    .Pair(Sand, (14, 134, 40), (26, 20, 16))
                    .Box(Ink, (0, 145, 43), (13, 8, 13))
                    .Pair(Cream, (15, 107, 47), (8, 40, 7), (-5, 0, 4))
                    .Drum(Color.White, (-8, 173, 8), 30, 12)
                    .Drum(Color.White, (13, 177, 0), 20, 19)
                    .Drum(Sky, (-4, 190, 6), 11, 10),
                .. new Limb(Bones.RightArm, (48, 92, 4)).Box(hide, (50, 66, 4), (10, 56, 30)).Posed(0, 0, 25).AndTwin(),
                new Limb(Bones.Tail, (0, 28, -38)).Pair(hide, (12, 24, -56), (24, 10, 44), (0, -22, 0)),
                .. Leg((25, 22, 8), 28, hide, hide.Shaded(0.8f)).AndTwin(),
            ]
        );
    }

    /// <summary>
    /// The toaster is split between limbs: the base up to y 64 is the torso, and everything above
    /// turns with the head. The ears are slices of bread whose depths differ, 9 and 9.5 for the
    /// crust and 11 for the crumb, so the crumb shows on both sides and no two faces coincide. The
    /// long feet are centred at y 5.5 and 11 high, which puts them flat on the ground.
    /// </summary>
    private static FigureDesign ToasterHare() =>
        new(
            1.7f,
            0.45f,
            Motions.Waddler,
            [
                new Limb(Bones.Torso, (0, 36, 0))
                    .Box(Amber, (0, 48, 0), (72, 26, 52))
                    .Box(Iron, (0, 61, 0), (80, 6, 58))
                    .Disc(Cream, (0, 47, 27), 15, 4)
                    .Box(Ink, (0, 49, 30), (3, 9, 2)),
                new Limb(Bones.Head, (0, 64, 0))
                    .Box(Steel, (0, 88, 0), (76, 48, 54))
                    .Box(Steel, (0, 114, 0), (68, 6, 46))
                    .Eyes((18, 99, 27), 16)
                    .Pair(Color.White, (8, 81, 29), (15, 11, 6))
                    .Box(Pink, (0, 88, 31), (10, 7, 7))
                    .Pair(Cream, (4, 70, 31), (7, 14, 3))
                    .Pair(Ink, (29, 85, 29), (24, 1.5f, 2), (0, 0, 10))
                    .Pair(Ink, (29, 79, 29), (24, 1.5f, 2), (0, 0, -10))
                    .Box(Ink, (44, 96, 0), (14, 7, 16))
                    .Pair(Ink, (17, 117, 0), (29, 2, 16))
                    .Pair(Bark, (20, 142, 0), (25, 54, 9), (0, 0, -8))
                    .Pair(Bark, (23.5f, 166, 0), (32, 14, 9.5f), (0, 0, -8))
                    .Pair(Sand, (20.5f, 144, 0), (18, 50, 11), (0, 0, -8))
                    .Box(Gold, (21, 150, 6), (10, 10, 3), (0, 0, 15)),
                new Limb(Bones.Tail, (0, 46, -26)).Box(Color.White, (0, 48, -35), (20, 20, 20), (20, 0, 0)),
                .. Leg((21, 38, -4), 14, Wood, Cream).Box(Cream, (21, 5.5f, 20), (18, 11, 34)).AndTwin(),
            ]
        );

    /// <summary>
    /// The bucket's handle is tilted by -20 degrees, so its side bars end near y 87.5, z -45.5,
    /// where the crossbar joins them. The head is an upturned mop: its strands hang from the plate
    /// at the back and on both sides, leaving the face free. Row does not mirror, so the side
    /// strands are written twice, with opposite x and tilt.
    /// </summary>
    private static FigureDesign MopLlama() =>
        new(
            2.1f,
            0.45f,
            Motions.Waddler,
            [
                new Limb(Bones.Torso, (0, 56, 0))
                    .Drum(Pine, (0, 66, 0), 66, 26)
                    .Drum(Leaf, (0, 90, 0), 78, 26)
                    .Drum(Steel, (0, 104, 0), 85, 6)
                    .Drum(Sky, (0, 106, 0), 70, 5)
                    .Pair(Iron, (43, 96, -22), (3, 3, 50), (-20, 0, 0))
                    .Box(Iron, (0, 87, -46), (88, 4, 4))
                    .Row(3, (15, 1, -9), Color.White, (-18, 112, 0), (12, 11, 12), (0, 30, 0)),
                new Limb(Bones.Head, (0, 106, 16))
                    .Box(Wood, (0, 136, 18), (12, 66, 12))
                    .Box(Sand, (0, 176, 24), (34, 30, 34))
                    .Box(Cream, (0, 167, 48), (23, 17, 18))
                    .Eyes((10, 180, 41), 11)
                    .Pair(Ink, (5, 171, 57), (3, 4, 2))
                    .Box(Color.White, (0, 158, 55), (10, 7, 3))
                    .Box(Bone, (0, 194, 22), (42, 10, 42))
                    .Row(4, (10, 0, 0), Stone, (-15, 176, 2), (7, 42, 7), (8, 0, 0))
                    .Row(4, (0, 0, 9), Bone, (23, 175, 7), (7, 38, 6), (0, 0, 12))
                    .Row(4, (0, 0, 9), Bone, (-23, 175, 7), (7, 38, 6), (0, 0, -12))
                    .Pair(Sand, (13, 208, 18), (8, 24, 6), (0, 0, -12)),
                .. FourLegs((18, 58, 17), 11, Sand, Bark),
            ]
        );

    /// <summary>
    /// The cushion is made ahead of the limb list because its pins are added in a loop.
    /// </summary>
    private static FigureDesign PincushionCrab()
    {
        Limb cushion = new Limb(Bones.Torso, (0, 30, 0))
            .Drum(Wood, (0, 34, 0), 84, 12)
            .Drum(Red, (0, 56, 0), 96, 32)
            .Drum(Red, (0, 76, 0), 70, 14)
            .Drum(Pine, (0, 84, -4), 28, 4)
            .Row(5, (7, 0, 0), Cream, (-14, 52, 48), (3, 10, 2));
        foreach (
            (Color head, float x, float z) in new[]
            {
                (Gold, -24f, -6f),
                (Sky, 22f, -12f),
                (Leaf, -6f, -24f),
                (Violet, 4f, 0f),
            }
        )
        {
            // Box adds to the cushion itself, so its result can be dropped. The shafts start at y
            // 80, sunk 3 into the upper red drum, which ends at 83. Heads rise towards the back: z
            // 0 puts one at 118, z -24 at 124.
            cushion.Box(Steel, (x, 98, z), (3, 36, 3)).Box(head, (x, 118 - z / 4, z), (11, 11, 11), (30, 30, 0));
        }

        // The claws are open scissors. The blades tilt by -26 and 16 degrees, so their rear ends
        // meet near y 54, z 47, at the dark hinge, while their front ends stand at about y 78 and
        // 39. A new angle needs a new centre to keep them joined.
        return new(
            1.25f,
            0.6f,
            Motions.Waddler,
            [
                cushion,
                new Limb(Bones.Head, (0, 72, 32))
                    .Pair(Amber, (15, 82, 34), (7, 24, 7))
                    .Pair(Amber, (15, 98, 34), (20, 20, 14))
                    .Eyes((15, 98, 41), 16),
                .. new Limb(Bones.RightArm, (44, 52, 18))
                    .Box(Amber, (56, 52, 28), (13, 13, 34), (0, 40, 0))
                    .Box(Ink, (67, 54, 45), (12, 24, 14))
                    .Box(Steel, (66, 66, 72), (4, 11, 54), (-26, 0, 0))
                    .Box(Steel, (69, 46, 73), (4, 11, 54), (16, 0, 0))
                    .AndTwin(),
                .. CrabLeg(Bones.RightLeg, 4).AndTwin(),
                .. CrabLeg(Bones.RightHindLeg, -22).AndTwin(),
            ]
        );

        // Takes the bone's name so that the front and hind pairs can be animated apart. The lower
        // box is centred at 21 and 42 long, so it reaches about down to the ground.
        static Limb CrabLeg(string name, float z) =>
            new Limb(name, (38, 36, z))
                .Box(Amber, (52, 37, z), (34, 9, 10), (0, 0, 12))
                .Box(Amber.Shaded(0.85f), (71, 21, z), (8, 42, 8), (0, 0, 12));
    }

    /// <summary>
    /// Each glowing bar on the flanks is a single box 94 wide that runs right through the stove. It
    /// comes out at x 47 on both sides, past the dark panels, which end at 46. The front grate has
    /// bars at x -19.5, -6.5, 6.5 and 19.5. The chimney starts at y 127, just inside the top plate,
    /// which ends at 128, and belongs to the torso, so it stays still when the head moves.
    /// </summary>
    private static FigureDesign StoveBull() =>
        new(
            1.9f,
            0.65f,
            Motions.Waddler,
            [
                new Limb(Bones.Torso, (0, 40, 0))
                    .Box(Iron, (0, 80, 0), (88, 82, 104))
                    .Box(Night, (0, 124, 0), (98, 8, 114))
                    .Box(Ink, (0, 62, 52), (56, 32, 4))
                    .Row(4, (13, 0, 0), Amber, (-19.5f, 62, 54), (8, 24, 3))
                    .Pair(Ink, (44, 80, 0), (4, 40, 62))
                    .Row(4, (0, 0, 14), Amber, (0, 80, -21), (94, 30, 8))
                    .Drum(Night, (0, 154, -34), 24, 54)
                    .Drum(Steel, (0, 182, -34), 34, 9)
                    .Box(Stone, (4, 198, -38), (16, 14, 16), (20, 30, 0)),
                new Limb(Bones.Head, (0, 112, 52))
                    .Box(Bark, (0, 120, 66), (56, 52, 42))
                    .Box(Wood, (0, 103, 92), (44, 24, 18))
                    .Eyes((15, 127, 87), 12, Gold)
                    .Pair(Ink, (15, 135, 89), (18, 5, 3), (0, 0, 18))
                    .Pair(Ink, (11, 106, 101), (7, 7, 2))
                    .Disc(Gold, (0, 90, 101), 15, 3)
                    .Pair(Cream, (40, 139, 66), (28, 12, 12))
                    .Pair(Cream, (54, 153, 68), (10, 30, 10), (10, 0, -12)),
                new Limb(Bones.Tail, (0, 108, -52))
                    .Box(Bark, (0, 88, -58), (5, 42, 5), (14, 0, 0))
                    .Box(Ink, (0, 64, -64), (12, 15, 10)),
                .. FourLegs((29, 42, 34), 22, Bark, Ink),
            ]
        );
}
