namespace Engine;

/// <summary>Text with sprite tags, centred on the widget's height.</summary>
public sealed class Label(Font font) : Graphic
{
    private const int LetterSpacing = 1;

    private static readonly Vector2[] DropShadow = [new(0.75f, -0.75f)];
    private static readonly Vector2[] Outline = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1), new(1, -1)];

    public string Text { get; set; } = "";

    /// <summary>Interface units for each pixel of the font.</summary>
    public float PixelSize { get; set; } = 2;

    /// <summary>0 sets lines to the left, 0.5 in the middle and 1 to the right.</summary>
    public float Alignment { get; set; } = 0.5f;

    /// <summary>Breaks lines between words to stay inside the widget's width.</summary>
    public bool Wraps { get; set; }

    public Color ShadowColor { get; set; } = new(0.08f, 0.06f, 0.12f, 0.85f);

    /// <summary>Spreads the shadow all round the letters, so that they can be read on any background.</summary>
    public bool IsOutlined { get; set; }

    internal override void Draw(in Brush brush)
    {
        // An outline's copies pile up under the letters, and would darken them if it faded no faster than they do.
        Color shadow = ShadowColor.WithAlpha(ShadowColor.A * (IsOutlined ? MathF.Pow(Opacity, 3) : Opacity));
        foreach (Vector2 offset in IsOutlined ? Outline : DropShadow)
            DrawLines(brush, offset * PixelSize, shadow, isShadow: true);
        DrawLines(brush, Vector2.Zero, Color, isShadow: false);
    }

    private void DrawLines(in Brush brush, Vector2 offset, Color color, bool isShadow)
    {
        int lines = 0;
        for (ReadOnlySpan<char> rest = Text; !rest.IsEmpty; lines++)
            TakeLine(ref rest);

        Rect area = Widget.Rect;
        float lineHeight = font.LineHeight * PixelSize;
        float y = area.Center.Y + lines * lineHeight / 2;
        for (ReadOnlySpan<char> rest = Text; !rest.IsEmpty; )
        {
            ReadOnlySpan<char> line = TakeLine(ref rest);
            y -= lineHeight;
            var pen = new Vector2(area.Min.X + (area.Width - WidthOf(line)) * Alignment, y) + offset;
            while (!line.IsEmpty)
            {
                (Sprite sprite, bool isPicture) = font.Read(ref line);
                Vector2 size = SizeOf(sprite);
                Color ink = isPicture && !isShadow ? Color.White.WithAlpha(color.A) : color;
                brush.Fill(new Rect(pen, size), sprite.Texture, sprite.Region, ink);
                pen.X += size.X + LetterSpacing * PixelSize;
            }
        }
    }

    private ReadOnlySpan<char> TakeLine(scoped ref ReadOnlySpan<char> rest)
    {
        ReadOnlySpan<char> line = rest.IndexOf('\n') is >= 0 and var end ? rest[..end] : rest;
        while (Wraps && WidthOf(line) > Widget.Size.X && line.LastIndexOf(' ') is > 0 and var space)
            line = line[..space];
        rest = rest[Math.Min(rest.Length, line.Length + 1)..];
        return line;
    }

    private float WidthOf(ReadOnlySpan<char> line)
    {
        float width = -LetterSpacing * PixelSize;
        while (!line.IsEmpty)
            width += SizeOf(font.Read(ref line).Sprite).X + LetterSpacing * PixelSize;
        return width;
    }

    private Vector2 SizeOf(Sprite sprite) => sprite.Size * (font.LineHeight * PixelSize / sprite.Size.Y);
}
