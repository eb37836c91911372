/*
 * Builds the title logo from enlarged font glyphs, the first six letters in stone and the rest in
 * gold. Bake gathers the finished letter faces in one picture, derives their thickness from it,
 * then pastes the faces on top and outlines the whole.
 */
using Designer.Painting;
using static Content.Palette;

namespace Designer.Recipes.Pictures;

internal sealed class LogoPicture : IRecipe
{
    private const string Title = "RUBBLEKEEP";
    private const int Width = 220;
    private const int Height = 48;
    private const int Advance = 21;
    private const int StoneLetters = 6;
    private const int Thickness = 4;

    public void Bake()
    {
        var faces = new Picture(Width, Height);
        // Stone letters sit unevenly, at heights 4, 6, 5 and again, while gold ones stay level at
        // 4.
        for (int i = 0; i < Title.Length; i++)
            faces.Paste(Letter(i), 5 + i * Advance, i < StoneLetters ? 4 + i * 2 % 3 : 4);
        // A pixel belongs to the side when a face lies one to four pixels above it. The colour
        // changes at x = 130, just before the first gold letter's cell at 131.
        new Picture(Width, Height)
            .Paint(
                (x, y) =>
                    Enumerable.Range(1, Thickness).Any(up => faces[x, y - up].A > 0)
                        ? x < 4 + StoneLetters * Advance
                            ? Iron
                            : Bark
                        : null
            )
            .Paste(faces)
            .Outlined(Ink)
            .Outlined(Ink)
            .Save("ui/logo.png");
    }

    private static Picture Letter(int index)
    {
        Picture glyph = Glyphs.Draw(Title[index]);
        var letter = new Picture(Advance, Height);
        for (int i = 0; i < Glyphs.CellWidth * Glyphs.CellHeight; i++)
        {
            int x = i % Glyphs.CellWidth;
            int y = i / Glyphs.CellWidth;
            // Blocks of 6 by 7 are placed only 3 and 4.7 apart, so neighbours overlap and merge
            // into solid strokes.
            if (glyph[x, y].A > 0)
                letter.Rectangle(x * 3, (int)((y - Glyphs.AccentRows) * 4.7f), 6, 7, Color.White);
        }

        // The white letter serves as a mask for the colours, and embossing comes last so that it
        // lights the coloured rim.
        return letter
            .Paint(
                (x, y) =>
                    letter[x, y].A == 0 ? null
                    : index < StoneLetters ? StoneAt(x, y, index)
                    : GoldAt(x, y)
            )
            .Embossed();
    }

    /// <summary>
    /// The letter's index is the seed, so each gets its own joints. The stone darkens in steps of
    /// six rows.
    /// </summary>
    private static Color StoneAt(int x, int y, int seed) =>
        Brushes.NearestCell(x, y, 4, Height, seed).Margin < 0.9f ? Iron : Stone.Lit(0.6f - y / 6 * 0.12f);

    private static Color GoldAt(int x, int y) =>
        x + y is 12 or 13 or 16 ? Cream : Color.Lerp(Gold, Amber, (y / 6 - 1) * 0.2f);
}
