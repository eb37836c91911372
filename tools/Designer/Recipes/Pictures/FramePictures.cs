/*
 * Paints the interface frames and saves each under its dictionary key. Most go through Frame,
 * which uses Depth to pick a ring for each pixel: a negative depth stays unpainted, and depths
 * past the last ring get the middle colour. Depth cuts three pixels from each corner, since (0, 0)
 * gives -2, (1, 0) gives -1 and (2, 0) gives 0. Raised and Tab alter a finished frame.
 */
using Designer.Painting;
using static Content.Palette;

namespace Designer.Recipes.Pictures;

/// <summary>The interface's frames, which stretch between borders of four pixels.</summary>
internal sealed class FramePictures : IRecipe
{
    public void Bake()
    {
        foreach ((string name, Picture frame) in Frames())
            frame.Save($"ui/{name}.png");
    }

    private static Dictionary<string, Picture> Frames() =>
        new()
        {
            ["panel"] = Frame(
                Night,
                (Ink, Ink),
                (Color.Lerp(Wood, Gold, 0.5f), Wood),
                (Bark, Bark),
                (Night.Dimmed(), Night)
            ),
            ["inset"] = Frame(Night.Dimmed(0.65f), (Ink, Night.Lit(0.15f)), (Ink, Night.Dimmed(0.65f))),
            ["button"] = Raised(Color.Lerp(Blue, Sky, 0.15f)),
            ["tab_on"] = Tab(Blue, Gold),
            ["tab_off"] = Tab(Night.Dimmed(0.4f), Night.Lit(0.15f)),
            ["slot"] = Frame(Night.WithAlpha(0.85f), (Ink, Ink), (Stone, Iron), (Ink, Night)),
            ["selector"] = Frame(Color.Clear, (Ink, Ink), (Gold.Lit(0.5f), Gold), (Gold, Amber)),
            ["keycap"] = Raised(Cream),
            ["bar"] = Frame(Color.White.Shaded(0.92f), (Color.White, Color.White.Shaded(0.68f))),
            ["glow"] = Brushes
                .Blank()
                .Paint(
                    (x, y) =>
                        Depth(x, y) is >= 0 and < 4 and int depth
                            ? Color.White.WithAlpha(MathF.Pow((depth + 1) / 4f, 2))
                            : null
                ),
        };

    /// <summary>Counts inward from an edge whose corners are cut off.</summary>
    private static int Depth(int x, int y) =>
        Math.Min(Brushes.Depth(x, y), Brushes.Depth(x, x) + Brushes.Depth(y, y) - 2);

    /// <summary>The rings run from the outside in, each with a colour for the upper left and the lower right.</summary>
    private static Picture Frame(Color middle, params (Color Upper, Color Lower)[] rings) =>
        Brushes
            .Blank()
            .Paint(
                (x, y) =>
                    Depth(x, y) < 0 ? null
                    : Depth(x, y) >= rings.Length ? middle
                    : x + y < Brushes.TileSize - 1 ? rings[Depth(x, y)].Upper
                    : rings[Depth(x, y)].Lower
            );

    /// <summary>
    /// The bevel's lower edge is row 14, and the added rectangle in row 13 makes it two pixels
    /// thick, so the face seems to stand out.
    /// </summary>
    private static Picture Raised(Color face) =>
        Frame(face, (Ink, Ink), (face.Lit(0.45f), face.Dimmed(0.35f))).Rectangle(2, 13, 12, 1, face.Dimmed(0.35f));

    private static Picture Tab(Color face, Color trim)
    {
        // Both halves of a ring share one colour here, so the copied row has no break between
        // upper and lower.
        Picture tab = Frame(face, (Ink, Ink), (trim, trim));
        // Repeating row 8 down to the bottom replaces the lower border and leaves the tab open
        // there. Row 8 itself is not repainted, so the source stays intact.
        return tab.Paint((x, y) => y > 8 ? tab[x, 8] : null);
    }
}
