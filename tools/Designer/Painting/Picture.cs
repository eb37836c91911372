using System.Runtime.InteropServices;

namespace Designer.Painting;

/// <summary>
/// A canvas of pixels, clear at first, with (0, 0) at the top left. Painting outside it does nothing.
/// </summary>
internal sealed class Picture(int width, int height)
{
    private readonly Color32[] _pixels = new Color32[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Color this[int x, int y]
    {
        get => Contains(x, y) ? _pixels[x + y * Width] : Color.Clear;
        set
        {
            if (Contains(x, y))
                _pixels[x + y * Width] = value;
        }
    }

    /// <summary>One pixel for each character; those not in the legend stay clear.</summary>
    public static Picture FromMap(string map, params (char Symbol, Color Color)[] legend)
    {
        string[] rows = map.Split('\n');
        Dictionary<char, Color> colors = legend.ToDictionary();
        return new Picture(rows.Max(row => row.Length), rows.Length).Paint(
            (x, y) => x < rows[y].Length ? colors.GetValueOrDefault(rows[y][x]) : null
        );
    }

    /// <summary>A number from 0 to 1 that looks random but depends only on its arguments.</summary>
    public static float Grain(int x, int y, int seed = 0) =>
        new RandomSource((ulong)(x * 73856093L + y * 19349663L + seed * 83492791L)).Value();

    /// <summary>Gives every pixel the colour that the function names for it, if it names one.</summary>
    public Picture Paint(Func<int, int, Color?> colorAt)
    {
        for (int i = 0; i < _pixels.Length; i++)
            _pixels[i] = colorAt(i % Width, i / Width) ?? _pixels[i];
        return this;
    }

    public Picture Fill(Color color) => Paint((_, _) => color);

    public Picture Rectangle(int left, int top, int width, int height, Color color) =>
        Paint((x, y) => x >= left && x < left + width && y >= top && y < top + height ? color : null);

    public Picture Disc(float centerX, float centerY, float radius, Color color) =>
        Line(centerX, centerY, centerX, centerY, color, radius * 2);

    public Picture Line(float fromX, float fromY, float toX, float toY, Color color, float thickness = 1)
    {
        Vector2 from = new(fromX, fromY);
        Vector2 along = new(toX - fromX, toY - fromY);
        return Paint(
            (x, y) =>
            {
                Vector2 offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                float t =
                    along == Vector2.Zero ? 0 : Scalars.Clamp01(Vector2.Dot(offset, along) / along.LengthSquared());
                return (offset - along * t).Length() <= thickness / 2 ? color : null;
            }
        );
    }

    /// <summary>Lightens and darkens the pixels by up to <paramref name="strength"/>, in three steps.</summary>
    public Picture Speckle(float strength, int seed = 0) =>
        Paint((x, y) => this[x, y].Shaded(1 + (MathF.Round(Grain(x, y, seed) * 2) - 1) * strength));

    /// <summary>
    /// Paints <paramref name="other"/>'s pixels that are not clear, each as a square of side <paramref name="scale"/>.
    /// </summary>
    public Picture Paste(Picture other, int left = 0, int top = 0, int scale = 1) =>
        Paint(
            (x, y) =>
                x >= left && y >= top && other[(x - left) / scale, (y - top) / scale] is { A: > 0 } color ? color : null
        );

    /// <summary>A copy with a line round everything that is painted.</summary>
    public Picture Outlined(Color line) =>
        new Picture(Width, Height)
            .Paint(
                (x, y) => this[x - 1, y].A + this[x + 1, y].A + this[x, y - 1].A + this[x, y + 1].A > 0 ? line : null
            )
            .Paste(this);

    public void Save(string asset) =>
        new ImageFile(Width, Height, MemoryMarshal.AsBytes(_pixels.AsSpan()).ToArray()).WritePng(Assets.PathOf(asset));

    private bool Contains(int x, int y) => (uint)x < Width && (uint)y < Height;
}
