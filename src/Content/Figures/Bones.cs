namespace Content.Figures;

/// <summary>The names by which clips find a figure's joints.</summary>
internal static class Bones
{
    /// <summary>Carries every limb, and pivots at the feet.</summary>
    public const string Body = "Body";

    public const string Head = "Head", Torso = "Torso", Tail = "Tail", Rod = "Rod";
    public const string Left = "Left", Right = "Right";
    public const string LeftArm = "LeftArm", RightArm = "RightArm";
    public const string LeftLeg = "LeftLeg", RightLeg = "RightLeg";
    public const string LeftHindLeg = "LeftHindLeg", RightHindLeg = "RightHindLeg";
    public const string LeftWing = "LeftWing", RightWing = "RightWing";
}
