using static Content.Palette;

namespace Content.Figures;

/// <summary>Limbs and equipment that several kinds have in common.</summary>
internal static class Gear
{
    /// <summary>A right leg from the hip to the ground, with its foot.</summary>
    public static Limb Leg(Triple hip, float width, Color color, Color foot, string name = Bones.RightLeg)
    {
        float footHeight = Math.Min(hip.Y * 0.3f, width * 0.9f);
        return new Limb(name, hip)
            .Box(color, (hip.X, (hip.Y + footHeight) / 2, hip.Z), (width, hip.Y - footHeight, width))
            .Box(foot, (hip.X, footHeight / 2, hip.Z + width * 0.2f), (width + 3, footHeight, width * 1.4f + 3));
    }

    public static Limb[] FourLegs(Triple frontHip, float width, Color color, Color foot) =>
        [
            .. Leg(frontHip, width, color, foot).AndTwin(),
            .. Leg(frontHip with { Z = -frontHip.Z }, width, color, foot, Bones.RightHindLeg).AndTwin(),
        ];

    /// <summary>A hanging right arm with its hand.</summary>
    public static Limb Arm(Triple shoulder, float length, float width, Color sleeve, Color hand) =>
        new Limb(Bones.RightArm, shoulder)
            .Box(sleeve, shoulder with { Y = shoulder.Y - length / 2 + width / 2 }, (width, length, width))
            .Box(hand, shoulder with { Y = shoulder.Y - length + width / 3 }, (width + 2, width + 2, width + 2));

    /// <summary>Puts a bow in the hand of a hanging arm, and lifts the arm until the bow is nearly upright.</summary>
    public static Limb WithBow(this Limb arm, Triple grip, float length, Color wood)
    {
        (float x, float y, float z) = grip;
        foreach (int end in (int[])[-1, 1])
            arm.Box(wood, (x, y + length * 0.08f, z + end * length * 0.33f), (5, 5, length * 0.38f), (-end * 28, 0, 0));
        return arm.Box(wood, grip, (6, 6, length * 0.36f))
            .Box(Cream, (x, y + length * 0.165f, z), (1.5f, 1.5f, length * 0.97f))
            .Posed(-55, -28);
    }

    public static Limb WithQuiver(this Limb torso, Triple at, Color leather, Color feathers) =>
        torso
            .Box(leather, at, (15, 50, 13), (0, 0, -20))
            .Row(3, (5, -1, 0), feathers, (at.X + 7, at.Y + 34, at.Z), (3, 22, 7), (0, 0, -20));

    /// <summary>Bulging staves between two hoops, standing on <paramref name="bottom"/>.</summary>
    public static Limb WithCask(this Limb torso, float bottom, float width, float height, Color staves, Color hoops) =>
        torso
            .Drum(staves.Shaded(0.85f), (0, bottom + height / 2, 0), width * 0.86f, height)
            .Drum(staves, (0, bottom + height / 2, 0), width, height * 0.62f)
            .Drum(hoops, (0, bottom + height * 0.17f, 0), width + 3, height * 0.08f)
            .Drum(hoops, (0, bottom + height * 0.83f, 0), width + 3, height * 0.08f);
}
