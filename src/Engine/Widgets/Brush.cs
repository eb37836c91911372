/*
 * Turns an area in a widget's local units into one world-space quad and appends it to the list.
 * Canvas passes altered copies down the tree, so a child's opacity and clip never reach its
 * siblings.
 */
namespace Engine;

/// <summary>Draws in one widget's space with the opacity and mask that it inherits.</summary>
internal readonly record struct Brush(QuadList Quads, Transform Space, float Opacity, Rect? Clip)
{
    /// <summary>Stretches <paramref name="texels"/> of the texture over <paramref name="area"/>.</summary>
    public void Fill(Rect area, Texture texture, Rect texels, Color color) =>
        Fill(area.Min, new Vector2(area.Width, 0), new Vector2(0, area.Height), texture, texels, color);

    /// <summary>
    /// The two vectors are edges measured from the origin corner, so the area may be slanted.
    /// </summary>
    public void Fill(Vector2 origin, Vector2 right, Vector2 up, Texture texture, Rect texels, Color color)
    {
        if (color.A <= 0)
            return;

        var size = new Vector2(texture.Width, texture.Height);
        // Subtracting the transformed corner cancels the translation, leaving edges that carry
        // only rotation and scale.
        Vector3 corner = ToWorld(origin);
        Quads.Add(
            new Quad(
                corner,
                ToWorld(origin + right) - corner,
                ToWorld(origin + up) - corner,
                texture,
                new Rect(texels.Min / size, texels.Size / size),
                color.WithAlpha(Math.Min(color.A, 1) * Opacity)
            )
            {
                Clip = Clip,
            }
        );
    }

    private Vector3 ToWorld(Vector2 local) => Space.TransformPoint(new Vector3(local, 0));
}
