/*
 * Holds the shared colours as red, green and blue bytes in one hexadecimal number: Gold, 0xFFC53D,
 * is 255, 197, 61. Code that needs transparency derives it with WithAlpha at the place of use, as
 * the slime does with Leaf, so a change here reaches those tints as well.
 */
namespace Content;

/// <summary>The colours that blocks, figures and the interface share.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x241A2E);
    public static readonly Color Night = Color.Hex(0x3A3052);
    public static readonly Color Cream = Color.Hex(0xFFF3D6);
    /// <summary>
    /// Fills both the boot scene's loading bar and the opening's hold-to-skip bar.
    /// </summary>
    public static readonly Color Gold = Color.Hex(0xFFC53D);
    public static readonly Color Amber = Color.Hex(0xF08A24);
    public static readonly Color Red = Color.Hex(0xDB4437);
    public static readonly Color Blue = Color.Hex(0x3672D9);
    public static readonly Color Sky = Color.Hex(0x7FD4F2);
    public static readonly Color Violet = Color.Hex(0x8458B8);
    public static readonly Color Leaf = Color.Hex(0x6DBE45);
    public static readonly Color Pine = Color.Hex(0x2F8A4C);
    public static readonly Color Sickly = Color.Hex(0x8FC2A4);
    public static readonly Color Wood = Color.Hex(0xC98F52);
    public static readonly Color Bark = Color.Hex(0x7A4E2D);
    public static readonly Color Sand = Color.Hex(0xF0D596);
    public static readonly Color Stone = Color.Hex(0xABA59E);
    public static readonly Color Steel = Color.Hex(0xC3CCD9);
    public static readonly Color Iron = Color.Hex(0x565D70);
    public static readonly Color Skin = Color.Hex(0xF2B88C);
    public static readonly Color Bone = Color.Hex(0xE4E8DC);
    public static readonly Color Pink = Color.Hex(0xF291AE);
}
