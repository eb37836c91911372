/*
 * Paints the interface's small pictures and saves each under its dictionary key. Icons are
 * coloured drawings that get embossed and outlined, while Marks are plain white shapes that only
 * get the outline. Both are built by stacking strokes on a blank tile, where a later stroke covers
 * an earlier one and the clear colour cuts away what lies beneath. Bake also saves a large disc
 * and a vignette, which skip both finishing steps.
 */
using Designer.Painting;
using static Content.Palette;

namespace Designer.Recipes.Pictures;

internal sealed class IconPictures : IRecipe
{
    private const int VignetteWidth = 64;
    private const int VignetteHeight = 36;

    private static readonly Color White = Color.White;
    /// <summary>
    /// Painting with this erases, which turns a disc into a ring. It has to follow the shape it
    /// cuts and come before anything that should survive inside the cut, as with the arrowhead of
    /// the reload icon.
    /// </summary>
    private static readonly Color Hole = Color.Clear;

    // csharpier-ignore
    private static readonly float[] StarOutline =
        [8, 0, 10.3f, 5, 16, 6, 11.7f, 10, 13.3f, 15.4f, 8, 12.3f, 2.7f, 15.4f, 4.3f, 10, 0, 6, 5.7f, 5];

    /// <summary>
    /// Each read makes a new picture, so no two icons draw on the same canvas.
    /// </summary>
    private static Picture Blank => Brushes.Blank();

    public void Bake()
    {
        // Embossing finds the rim by looking for empty neighbours, so it must run before the
        // outline. The other way round it would light and shade the ink instead of the shape.
        foreach ((string name, Picture icon) in Icons())
            icon.Embossed().Outlined(Ink).Save($"ui/{name}.png");
        // No embossing here, because it would mix cream and ink into shapes that must stay white
        // for tinting.
        foreach ((string name, Picture mark) in Marks())
            mark.Outlined(Ink).Save($"ui/{name}.png");
        new Picture(48, 48).Disc(24, 24, 24, White).Save("ui/disc.png");
        new Picture(VignetteWidth, VignetteHeight).Paint(VignetteAt).Save("ui/vignette.png");
    }

    /// <summary>
    /// The order of strokes matters within each entry. The store's awning, painted last, covers the
    /// top of the walls; its stripes are two pixels wide, as (x + 1) / 2 % 2 makes columns 1 and 2
    /// red and columns 3 and 4 cream.
    /// </summary>
    private static Dictionary<string, Picture> Icons() =>
        new()
        {
            ["coin"] = Blank.Disc(8, 8, 7, Gold).Disc(8, 8, 5, Amber).Disc(8, 8, 4, Gold).Rectangle(7, 6, 2, 4, Cream),
            ["lock"] = Blank
                .Disc(8, 5.5f, 4.5f, Steel)
                .Disc(8, 5.5f, 2.5f, Hole)
                .Rectangle(2, 7, 12, 8, Gold)
                .Rectangle(6, 9, 4, 2, Ink)
                .Rectangle(7, 11, 2, 2, Ink),
            ["close"] = Cross(4.5f, Cream, 3),
            ["gear"] = Blank.Paint((x, y) => IsOnGear(Brushes.FromMiddle(x, y)) ? Steel : null),
            ["store"] = Blank
                .Rectangle(2, 6, 12, 9, Wood)
                .Rectangle(4, 9, 3, 5, Bark)
                .Rectangle(9, 9, 3, 3, Sky)
                .Paint(
                    (x, y) =>
                        x is > 0 and < 15 && y is > 1 and < 7 && x + y > 3 && x - y < 12
                            ? (x + 1) / 2 % 2 == 1
                                ? Red
                                : Cream
                            : null
                ),
            ["menu"] = Blank.Rectangle(2, 2, 12, 3, Cream).Rectangle(2, 7, 12, 3, Cream).Rectangle(2, 12, 12, 3, Cream),
            ["card"] = Blank
                .Rectangle(1, 2, 14, 12, Gold)
                .Rectangle(2, 3, 12, 10, Violet)
                .Polygon(Cream, 6, 4, 12, 8, 6, 12),
            ["heart"] = Blank
                .Disc(4.7f, 5.7f, 3.7f, Red)
                .Disc(11.3f, 5.7f, 3.7f, Red)
                .Polygon(Red, 1, 7.2f, 15, 7.2f, 8, 15)
                .Rectangle(3, 4, 2, 2, Pink),
            ["star"] = Blank.Polygon(Gold, StarOutline),
            ["fire"] = Blank
                .Disc(8, 10, 5.2f, Red)
                .Polygon(Red, 3, 9, 3, 3, 6, 6, 9, 0, 13, 8)
                .Disc(8, 11, 3.3f, Amber)
                .Polygon(Amber, 5, 10, 9, 5, 11, 10)
                .Disc(8, 12, 2, Gold),
            ["grab"] = Blank
                .Line(7.5f, 11, 10.5f, 11, Skin, 8)
                .Line(2, 8, 5, 12, Skin, 2.5f)
                .Rectangle(4, 3, 2, 7, Skin)
                .Rectangle(7, 1, 2, 7, Skin)
                .Rectangle(10, 2, 2, 7, Skin)
                .Rectangle(13, 4, 2, 7, Skin),
            ["throw"] = Blank
                .Rectangle(8, 1, 7, 7, Wood)
                .Line(2, 14, 6, 10, Cream, 2)
                .Line(2, 8, 5, 5, Cream, 2)
                .Line(8, 14, 11, 11, Cream, 2),
            ["reload"] = Blank
                .Disc(8, 8, 6.5f, Cream)
                .Disc(8, 8, 3.8f, Hole)
                .Rectangle(9, 6, 7, 4, Hole)
                .Polygon(Cream, 15, 1, 15, 8, 8, 8),
            ["jump"] = Blank
                .Polygon(Cream, 8, 0.4f, 15, 8, 1, 8)
                .Rectangle(6, 8, 4, 3, Cream)
                .Rectangle(2, 13, 12, 2, Leaf),
            ["skull"] = Blank
                .Disc(8, 7, 6.3f, Bone)
                .Rectangle(4, 11, 8, 4, Bone)
                .Rectangle(4, 6, 3, 3, Ink)
                .Rectangle(9, 6, 3, 3, Ink)
                .Rectangle(7, 10, 2, 1, Ink)
                .Rectangle(6, 13, 1, 2, Ink)
                .Rectangle(9, 13, 1, 2, Ink),
            ["flag"] = Blank
                .Rectangle(2, 1, 2, 14, Wood)
                .Polygon(Blue, 4, 2, 15, 2, 12, 6, 15, 10, 4, 10)
                .Disc(8, 6, 2, Gold),
        };

    /// <summary>White, to be tinted where they are shown.</summary>
    private static Dictionary<string, Picture> Marks() =>
        new()
        {
            ["dot"] = Blank.Disc(8, 8, 6.8f, White),
            ["arrow"] = Blank.Polygon(White, 1.5f, 1, 15.5f, 8, 1.5f, 15, 5, 8),
            ["hit"] = Cross(5.5f, White, 1.6f).Disc(8, 8, 4, Hole),
            ["ring"] = Blank.Disc(8, 8, 7, White).Disc(8, 8, 5.7f, Hole),
            ["crosshair_dot"] = new Picture(4, 4).Rectangle(1, 1, 2, 2, White),
            ["crosshair_line"] = new Picture(3, 6).Rectangle(1, 1, 1, 4, White),
        };

    /// <summary>
    /// A ring with a hole of radius 2.3 whose outer radius switches between 7.2 on a tooth and 4.9
    /// in a gap. The cosine of six times the angle peaks six times in a turn, and the limit of -0.1
    /// makes teeth slightly wider than gaps. The angle starts at the vertical axis, so (0.5, 6.5)
    /// lies on a tooth while (6.5, 0.5) falls in a gap.
    /// </summary>
    private static bool IsOnGear(Vector2 place) =>
        place.Length() > 2.3f && place.Length() < (MathF.Cos(MathF.Atan2(place.X, place.Y) * 6) > -0.1f ? 7.2f : 4.9f);

    /// <summary>
    /// Both strokes are centred on (8, 8), so the reach is measured along each axis and not along
    /// the diagonal.
    /// </summary>
    private static Picture Cross(float reach, Color color, float thickness) =>
        Blank
            .Line(8 - reach, 8 - reach, 8 + reach, 8 + reach, color, thickness)
            .Line(8 - reach, 8 + reach, 8 + reach, 8 - reach, color, thickness);

    private static Color? VignetteAt(int x, int y)
    {
        // Maps pixel centres to the range from -1 to 1 on both axes, so the clear area becomes an
        // ellipse that follows the picture's proportions.
        Vector2 offset = new Vector2((x + 0.5f) / VignetteWidth, (y + 0.5f) / VignetteHeight) * 2 - Vector2.One;
        // Stays 0 up to a distance of 0.5 and reaches 1 at 1.2, so the corners, at about 1.4, need
        // the clamp.
        float outward = Scalars.Clamp01((offset.Length() - 0.5f) / 0.7f);
        // Squaring softens the inner edge: a distance of 0.85 gives 0.5 and so an alpha of 0.25.
        return White.WithAlpha(outward * outward);
    }
}
