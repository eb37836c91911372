namespace Engine;

/// <summary>A sprite over the widget's rectangle, or plain colour without one.</summary>
public sealed class Image : Graphic
{
    /// <summary>Interface units that one pixel of a sprite covers at its native size, and in a border.</summary>
    public const float UnitsPerPixel = 2;

    private static readonly Sprite Blank = new(Texture.White);

    public Sprite? Sprite { get; set; }

    /// <summary>The share of the width that is shown, from the left.</summary>
    public float FillAmount
    {
        get;
        set => field = Scalars.Clamp01(value);
    } = 1;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Widget.SizeDelta = Sprite.Size * UnitsPerPixel;
    }

    internal override void Draw(in Brush brush)
    {
        (Texture texture, Rect region, int border) = Sprite ?? Blank;
        var shown = new Vector2(FillAmount, 1);
        Rect area = Widget.Rect with { Size = Vector2.Max(Widget.Size * shown, Vector2.Zero) };
        if (border == 0)
        {
            brush.Fill(area, texture, region with { Size = region.Size * shown }, Color);
            return;
        }

        Vector2 edge = Vector2.Min(new Vector2(border * UnitsPerPixel), area.Size / 2);
        for (int slice = 0; slice < 9; slice++)
            brush.Fill(Slice(area, edge, slice), texture, Slice(region, new Vector2(border), slice), Color);
    }

    private static Rect Slice(Rect whole, Vector2 edge, int slice)
    {
        ReadOnlySpan<Vector2> cuts = [whole.Min, whole.Min + edge, whole.Max - edge, whole.Max];
        (int row, int column) = Math.DivRem(slice, 3);
        return Rect.FromCorners(
            new Vector2(cuts[column].X, cuts[row].Y),
            new Vector2(cuts[column + 1].X, cuts[row + 1].Y)
        );
    }
}
