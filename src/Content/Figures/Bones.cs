namespace Content.Figures;

/// <summary>The names by which clips find a figure's joints.</summary>
internal static class Bones
{
    /// <summary>Carries every limb, and pivots at the feet.</summary>
    public const string Body = "Body";

    public const string Head = "Head";
    public const string Torso = "Torso";
    public const string Tail = "Tail";
    public const string Rod = "Rod";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string LeftArm = "LeftArm";
    public const string RightArm = "RightArm";
    public const string LeftLeg = "LeftLeg";
    public const string RightLeg = "RightLeg";
    public const string LeftHindLeg = "LeftHindLeg";
    public const string RightHindLeg = "RightHindLeg";
    public const string LeftWing = "LeftWing";
    public const string RightWing = "RightWing";
}
