using Content;
using Designer.Painting;

namespace Designer.Recipes.Pictures;

/// <summary>Strokes that the tiles and the interface pictures share.</summary>
internal static class Brushes
{
    public const int TileSize = 16;

    public static Picture Blank() => new(TileSize, TileSize);

    public static Color Lit(this Color color, float amount = 0.3f) => Color.Lerp(color, Palette.Cream, amount);

    public static Color Dimmed(this Color color, float amount = 0.25f) => Color.Lerp(color, Palette.Ink, amount);

    /// <summary>How many pixels lie between this one and the nearest edge of a tile.</summary>
    public static int Depth(int x, int y) => Math.Min(Math.Min(x, y), TileSize - 1 - Math.Max(x, y));

    /// <summary>The pixel's place as seen from the middle of a tile.</summary>
    public static Vector2 FromMiddle(int x, int y) => new Vector2(x + 0.5f, y + 0.5f) - new Vector2(TileSize / 2);

    /// <summary>The nearest of one scattered point for each square of a grid that repeats after a period.</summary>
    public static (int Id, Vector2 Offset, float Margin) NearestCell(int x, int y, int cells, int period, int seed)
    {
        float side = (float)period / cells;
        var nearest = Enumerable
            .Range(0, 9)
            .Select(i =>
            {
                int column = (int)(x / side) + i % 3 - 1;
                int row = (int)(y / side) + i / 3 - 1;
                int id = (column + cells) % cells + (row + cells) % cells * cells;
                Vector2 jitter = new Vector2(Picture.Grain(id, 1, seed), Picture.Grain(id, 2, seed)) * 0.7f;
                return (Id: id, Offset: new Vector2(x, y) - (new Vector2(column, row) + jitter) * side);
            })
            .OrderBy(cell => cell.Offset.Length())
            .ToArray();
        return (nearest[0].Id, nearest[0].Offset, nearest[1].Offset.Length() - nearest[0].Offset.Length());
    }

    /// <summary>Fills the shape whose corners are given as x, y, x, y and so on.</summary>
    public static Picture Polygon(this Picture picture, Color color, params float[] corners) =>
        picture.Paint(
            (x, y) =>
            {
                bool isInside = false;
                for (int i = 0; i < corners.Length; i += 2)
                {
                    int next = (i + 2) % corners.Length;
                    float along = (y + 0.5f - corners[i + 1]) / (corners[next + 1] - corners[i + 1]);
                    if (corners[i + 1] > y + 0.5f != corners[next + 1] > y + 0.5f)
                        isInside ^= x + 0.5f < float.Lerp(corners[i], corners[next], along);
                }

                return isInside ? color : null;
            }
        );

    /// <summary>Lights the upper left rim of what is painted and shades the lower right one.</summary>
    public static Picture Embossed(this Picture shape) =>
        new Picture(shape.Width, shape.Height).Paint(
            (x, y) =>
                shape[x, y].A == 0 ? null
                : shape[x, y - 1].A == 0 ? shape[x, y].Lit(0.5f)
                : shape[x, y + 1].A == 0 || shape[x + 1, y].A == 0 ? shape[x, y].Dimmed()
                : shape[x - 1, y].A == 0 ? shape[x, y].Lit()
                : shape[x, y]
        );
}
