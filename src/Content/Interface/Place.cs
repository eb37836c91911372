/*
 * Turns a named corner, an edge or a stretch into the anchors, pivot, offset and size that Ui.Node
 * puts on a Widget. The named factories go through At, which uses one point for both anchors and
 * the pivot, so Size is the real size. Fill spreads the anchors over the whole parent instead, and
 * Size becomes a difference from the parent's own.
 */
namespace Content.Interface;

/// <summary>
/// Where a widget lies in its parent. Offsets count inward from the named corner or edge; in the middle y is up.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    public static Place Center(float x, float y, float width, float height) => At(0.5f, 0.5f, x, y, width, height);

    /// <summary>
    /// Anchors run from 0 to 1 with y up, so an inward offset from the top is negated: y = 14
    /// becomes -14.
    /// </summary>
    public static Place Top(float x, float y, float width, float height) => At(0.5f, 1, x, -y, width, height);

    public static Place Bottom(float x, float y, float width, float height) => At(0.5f, 0, x, y, width, height);

    public static Place Left(float x, float y, float width, float height) => At(0, 0.5f, x, y, width, height);

    public static Place TopLeft(float x, float y, float width, float height) => At(0, 1, x, -y, width, height);

    public static Place TopRight(float x, float y, float width, float height) => At(1, 1, -x, -y, width, height);

    public static Place BottomLeft(float x, float y, float width, float height) => At(0, 0, x, y, width, height);

    public static Place BottomRight(float x, float y, float width, float height) => At(1, 0, -x, y, width, height);

    /// <summary>
    /// A margin of 4 gives a size of -8, which takes 4 off each side because the pivot is in the
    /// middle.
    /// </summary>
    public static Place Fill(float margin = 0) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * margin));

    /// <summary>The same rectangle, turning and scaling about its middle.</summary>
    public Place Centered() =>
        this with
        {
            Pivot = new Vector2(0.5f),
            Offset = Offset + (new Vector2(0.5f) - Pivot) * Size,
        };

    private static Place At(float anchorX, float anchorY, float x, float y, float width, float height)
    {
        var anchor = new Vector2(anchorX, anchorY);
        return new Place(anchor, anchor, anchor, new Vector2(x, y), new Vector2(width, height));
    }
}
