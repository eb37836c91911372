/*
 * Describes the attackers as limbs made of coloured solids and builds a new figure from a stored
 * design on each call. Positions count from the ground with +z in front, and details are layered
 * by giving each a slightly greater z than what it lies on. The two skeletons share the Ribcage
 * and Skull helpers, so a change there alters both.
 */
using static Content.Figures.Gear;
using static Content.Palette;

namespace Content.Figures;

/// <summary>The besiegers, in sickly and cold colours.</summary>
public static class HostileFigures
{
    /// <summary>
    /// These must stay above the designs: static fields are set in textual order, and a design
    /// placed earlier would read default colours.
    /// </summary>
    private static readonly Color Glow = Color.Hex(0xD9FF66);
    private static readonly Color Frost = Color.Hex(0x7DFFE8);
    private static readonly Color Shroud = Color.Hex(0x69608F);
    private static readonly Color Slate = Color.Hex(0x4F7078);

    /// <summary>
    /// The eyes are laid out box by box because they differ in size; in the larger one the fronts
    /// step from the face at z 35 to 35.75, 37 and 38. The jaw ends at 130.5 and the upper head
    /// starts at 134, so the dark block between them shows as an open mouth. Each arm is its own
    /// limb, as they are raised by different angles.
    /// </summary>
    private static readonly FigureDesign ZombieDesign = new(
        1.8f,
        0.4f,
        Motions.Shambler,
        [
            new Limb(Bones.Torso, (0, 66, 0))
                .Box(Shroud, (0, 94, 0), (52, 66, 32), (8, 0, 0))
                .Box(Shroud.Shaded(0.8f), (0, 124, -8), (58, 26, 34), (20, 0, 0))
                .Row(3, (18, -3, 0), Shroud, (-18, 60, 12), (11, 16, 5))
                .Box(Stone, (0, 74, -2), (55, 5, 36))
                .Box(Sickly, (-10, 95, 16), (17, 20, 4), (8, 0, 0))
                .Row(3, (0, 6, 1), Bone, (-10, 89, 18), (14, 2.5f, 3))
                .Box(Slate, (13, 88, -16), (16, 16, 4), (8, 0, 12)),
            new Limb(Bones.Head, (0, 128, 10))
                .Box(Sickly, (0, 151, 16), (42, 34, 38))
                .Box(Ink, (0, 133, 17), (34, 8, 34))
                .Box(Sickly.Shaded(0.85f), (0, 126, 20), (40, 9, 38))
                .Pair(Bone, (11, 134, 37), (5, 9, 3))
                .Box(Night, (10, 153, 35), (18, 18, 1.5f))
                .Box(Glow, (10, 153, 36), (13, 13, 2))
                .Box(Ink, (9, 152, 37), (4, 4, 2))
                .Box(Night, (-11, 151, 35), (12, 9, 1.5f))
                .Box(Glow, (-11, 150, 36), (7, 4, 2))
                .Box(Slate, (0, 165, 12), (45, 9, 36))
                .Box(Bone, (-10, 173, 14), (6, 12, 6))
                .Box(Violet, (-10, 181, 14), (24, 7, 24))
                .Box(Bone, (-10, 185, 14), (11, 4, 11))
                .Posed(0, 0, 7),
            ZombieArm().Posed(-78),
            ZombieArm().Mirrored().Posed(-52),
            .. Leg((13, 66, -2), 17, Night, Sickly).AndTwin(),
        ]
    );

    /// <summary>
    /// The spine from Ribcage ends at 76 + 40 * 1.4 = 132, just under the skull's joint at 134;
    /// change hips, width and neck together. Only the mirrored arm gets the bow, whose grip is
    /// given at a negative x.
    /// </summary>
    private static readonly FigureDesign SkeletonDesign = new(
        1.8f,
        0.36f,
        Motions.Bowman,
        [
            Ribcage(hips: 76, width: 40)
                .Box(Violet.Shaded(0.7f), (0, 129, -1), (48, 11, 30))
                .WithQuiver((4, 108, -20), Night, Frost),
            Skull(neck: 134)
                .Box(Violet.Shaded(0.7f), (0, 158, -7), (43, 44, 32))
                .Box(Violet.Shaded(0.8f), (0, 177, 3), (41, 8, 38))
                .Box(Violet.Shaded(0.7f), (0, 178, -24), (16, 14, 26), (25, 0, 0)),
            Arm((26, 124, 0), 56, 8, Bone, Bone),
            Arm((26, 124, 0), 56, 8, Bone, Bone).Mirrored().WithBow((-26, 68, 0), 105, Slate),
            .. Leg((11, 74, 0), 9, Bone, Bone).Box(Bone, (11, 40, 1), (13, 10, 13)).AndTwin(),
        ]
    );

    /// <summary>
    /// Skull has a fixed size, so this head is no larger than the smaller skeleton's, and the
    /// helmet and horns add the bulk. The spine ends at 108 + 66 * 1.4 = 200.4, below the neck at
    /// 204. The bow's grip at y 108 lies within the hand, centred near 112.
    /// </summary>
    private static readonly FigureDesign BigSkeletonDesign = new(
        2.6f,
        0.55f,
        Motions.Bowman,
        [
            Ribcage(hips: 108, width: 66)
                .Box(Iron, (0, 196, 0), (76, 16, 42))
                .Box(Slate, (0, 138, -27), (74, 122, 5), (6, 0, 0))
                .Box(Slate, (0, 90, 17), (24, 40, 4))
                .Box(Frost, (0, 195, 22), (11, 11, 4), (0, 0, 45)),
            Skull(neck: 204)
                .Box(Iron, (0, 245, 0), (43, 14, 42))
                .Pair(Iron, (20, 227, -3), (5, 26, 32))
                .Pair(Stone, (30, 244, 0), (22, 10, 10))
                .Pair(Bone, (41, 256, 0), (8, 26, 8), (0, 0, -14)),
            BigSkeletonArm(),
            BigSkeletonArm().Mirrored().WithBow((-47, 108, 0), 170, Night),
            .. Leg((18, 106, 0), 15, Bone, Iron).Box(Iron, (18, 56, 2), (21, 19, 21)).AndTwin(),
        ]
    );

    /// <summary>
    /// The face belongs to the torso, because the Head limb is the lid with its fuse. The cask's
    /// wide middle runs from y 43.2 to 92.8 with its front at z 41, and the features are placed on
    /// that stretch; above or below it the cask is narrower and they would hang in the air.
    /// </summary>
    private static readonly FigureDesign CreeperDesign = new(
        1.3f,
        0.45f,
        Motions.Keg,
        [
            new Limb(Bones.Torso, (0, 30, 0))
                .WithCask(bottom: 28, width: 82, height: 80, Slate, Night)
                .Eyes((11, 76, 41), 14, Glow)
                .Pair(Ink, (11, 85, 43), (19, 5, 3), (0, 0, 22))
                .Box(Ink, (0, 57, 41), (32, 11, 2))
                .Row(4, (8, 0, 0), Bone, (-12, 59, 42), (5, 6, 2)),
            new Limb(Bones.Head, (0, 108, 0))
                .Drum(Night, (0, 110, 0), 60, 6)
                .Drum(Iron, (0, 116, 0), 18, 8)
                .Box(Sand, (2, 127, 0), (5, 18, 5), (0, 0, -14))
                .Box(Sand, (9, 139, 0), (4.5f, 14, 4.5f), (0, 0, -48))
                .Box(Amber, (16, 146, 0), (12, 12, 12), (45, 30, 45))
                .Box(Gold, (16, 150, 0), (10, 18, 10), (0, 30, 0))
                .Box(Cream, (26, 156, 3), (3, 3, 3))
                .Box(Gold, (8, 160, -3), (3, 3, 3)),
            .. Leg((19, 32, 0), 15, Sickly, Night).AndTwin(),
        ]
    );

    public static Figure Zombie() => ZombieDesign.Build();

    public static Figure Skeleton() => SkeletonDesign.Build();

    public static Figure BigSkeleton() => BigSkeletonDesign.Build();

    public static Figure Creeper() => CreeperDesign.Build();

    /// <summary>
    /// The hand spans about 53 to 68 and the claws 45.5 to 54.5, so they stick out below it at x
    /// 29, 34 and 39.
    /// </summary>
    private static Limb ZombieArm() =>
        Arm((34, 120, 4), 64, 13, Sickly, Sickly.Shaded(0.85f))
            .Box(Shroud, (34, 112, 4), (18, 32, 18))
            .Row(3, (5, 0, 0), Bone, (29, 50, 4), (3, 9, 3));

    private static Limb BigSkeletonArm() =>
        Arm((47, 188, 0), 80, 13, Bone, Iron)
            .Box(Iron, (49, 192, 0), (28, 20, 32))
            .Box(Bone, (54, 208, 0), (7, 18, 7), (0, 0, -20));

    /// <summary>
    /// Scales with width in height as well as breadth. At hips 76 and width 40 the ribs lie at y
    /// 99.2, 109.2 and 119.2, each 5.2 high, and the dark block shows through the gaps because it
    /// is narrower and shallower than they are. The breastbone is centred on the ribs' front face,
    /// so half its depth stands out.
    /// </summary>
    private static Limb Ribcage(float hips, float width) =>
        new Limb(Bones.Torso, (0, hips, 0))
            .Box(Bone, (0, hips + 2, 0), (width * 0.8f, width * 0.26f, width * 0.48f))
            .Box(Bone, (0, hips + width * 0.7f, -4), (width * 0.2f, width * 1.4f, width * 0.2f))
            .Box(Ink, (0, hips + width * 0.88f, 0), (width * 0.8f, width * 0.66f, width * 0.44f))
            .Row(3, (0, width * 0.25f, 0), Bone, (0, hips + width * 0.58f, 0), (width, width * 0.13f, width * 0.58f))
            .Box(Bone, (0, hips + width * 0.9f, width * 0.29f), (width * 0.15f, width * 0.6f, 3));

    /// <summary>
    /// Measured from the neck in fixed lengths. The jaw ends at 5.5 and the cranium starts at 11;
    /// the dark block fills the space between, with the teeth 2 in front of it.
    /// </summary>
    private static Limb Skull(float neck) =>
        new Limb(Bones.Head, (0, neck, 0))
            .Box(Bone, (0, neck + 25, 2), (36, 28, 34))
            .Box(Ink, (0, neck + 8, 3), (22, 7, 27))
            .Box(Bone, (0, neck + 3, 4), (26, 5, 29))
            .Row(4, (6, 0, 0), Bone, (-9, neck + 9, 17), (4, 5, 3))
            .Eyes((9, neck + 26, 19), 11, Ink, Frost)
            .Box(Ink, (0, neck + 17, 19), (4, 5, 2));
}
