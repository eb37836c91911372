/// <summary>A set of a cell's faces; bit n is face number n.</summary>
[Flags]
public enum Face
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Left = 4,
    Right = 8,
    Front = 16,
    Back = 32,
}
