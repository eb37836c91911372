/*
 * Models a door, a blade fan and a barrel out of limbs made from boxes. Each design is made once,
 * in a static field, and each call of Door, BladeFan or Barrel runs Build on it. The door has a
 * graph of its own for opening; the other two use Motions.Prop, which does no more than flinch.
 */
using static Content.Palette;

namespace Content.Figures;

/// <summary>The units that are things.</summary>
public static class PropFigures
{
    // The leaf is the torso, hinged at its left edge; the frame is the head.
    private static readonly FigureDesign DoorDesign = new(
        2,
        0.5f,
        Motions.Door,
        [
            new Limb(Bones.Torso, (-44, 0, 0))
                .Box(Bark, (0, 96, 0), (88, 188, 7))
                .Row(4, (22, 0, 0), Wood, (-33, 96, 0), (20, 186, 11))
                .Row(2, (0, 124, 0), Iron, (0, 34, 0), (87, 12, 14))
                .Row(4, (22, 0, 0), Steel, (-33, 34, 0), (4, 4, 17))
                .Row(4, (22, 0, 0), Steel, (-33, 158, 0), (4, 4, 17))
                .Box(Gold, (0, 116, 0), (30, 30, 14), (0, 0, 45))
                .Box(Blue, (0, 116, 0), (21, 21, 16), (0, 0, 45))
                .Disc(Gold, (32, 88, 0), 10, 22),
            new Limb(Bones.Head, (0, 195, 0))
                .Box(Bark, (0, 195, 0), (100, 10, 20))
                .Pair(Bark, (47, 95, 0), (6, 190, 18)),
        ]
    );

    /// <summary>
    /// Places are centres, so the stack runs upward with small overlaps: base 0 to 14, drum 14 to
    /// 38, gold ring 37 to 43, rod 42 to 78, cap from 77.
    /// </summary>
    private static readonly FigureDesign BladeFanDesign = new(
        1,
        0.45f,
        Motions.Prop,
        [
            new Limb(Bones.Torso, (0, 0, 0))
                .Drum(Stone, (0, 7, 0), 88, 14)
                .Drum(Blue, (0, 26, 0), 60, 24)
                .Drum(Gold, (0, 40, 0), 66, 6),
            Rotor(),
            new Limb(Bones.Head, (0, 78, 0))
                .Drum(Blue, (0, 83, 0), 30, 12)
                .Box(Gold, (0, 94, 0), (12, 12, 12), (0, 45, 0)),
        ]
    );

    private static readonly FigureDesign BarrelDesign = new(
        1,
        0.42f,
        Motions.Prop,
        [
            WarningSigns(new Limb(Bones.Torso, (0, 0, 0)).WithCask(bottom: 0, width: 80, height: 94, Red, Iron)),
            new Limb(Bones.Head, (0, 94, 0)).Drum(Wood, (0, 95, 0), 60, 4).Drum(Bark, (12, 98, 8), 12, 5),
        ]
    );

    public static Figure Door() => DoorDesign.Build();

    /// <summary>No clip touches the child named "Rod": whoever owns the figure spins it.</summary>
    public static Figure BladeFan() => BladeFanDesign.Build();

    public static Figure Barrel() => BarrelDesign.Build();

    /// <summary>
    /// The parts balance about the joint's upright axis, so a spin does not wobble. The white tips
    /// stick out past the same edge of each blade going round: by -15 in z at x 126, then by -15 in
    /// x at z -126.
    /// </summary>
    private static Limb Rotor() =>
        new Limb(Bones.Rod, (0, 60, 0))
            .Drum(Iron, (0, 60, 0), 14, 36)
            .Drum(Gold, (0, 60, 0), 34, 12)
            .Box(Steel, (0, 60, 0), (280, 3, 22))
            .Box(Iron, (0, 60, 0), (240, 6, 7))
            .Box(Steel, (0, 60, 0), (22, 3, 280))
            .Box(Iron, (0, 60, 0), (7, 6, 240))
            .Row(2, (252, 0, -30), Color.White, (-126, 60, 15), (17, 2, 22))
            .Row(2, (30, 0, 252), Color.White, (-15, 60, -126), (22, 2, 17));

    // A starburst, made of boxes that pass right through the cask to show on four sides.
    private static Limb WarningSigns(Limb cask)
    {
        // Yaw 0 shows the sign at front and back, yaw 90 on the other two sides.
        foreach (float yaw in (float[])[0, 90])
        {
            // The cask is 80 wide, so lengths of 82 to 85 poke out by 1 to 2.5 at each end. The
            // differing lengths keep the end faces from flickering through each other and leave
            // the ink outermost.
            cask.Box(Gold, (0, 47, 0), (22, 22, 82), (0, yaw, 0))
                .Box(Gold, (0, 47, 0), (22, 22, 83), (0, yaw, 45))
                .Box(Ink, (0, 51, 0), (5, 13, 85), (0, yaw, 0))
                .Box(Ink, (0, 39, 0), (5, 5, 85), (0, yaw, 0));
        }

        return cask;
    }
}
