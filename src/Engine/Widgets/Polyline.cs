/*
 * Draws one quad for each pair of neighbouring points, so fewer than two points draw nothing.
 */
namespace Engine;

/// <summary>A line through points in the widget's own space.</summary>
public sealed class Polyline : Graphic
{
    public Vector2[] Points { get; set; } = [];

    public float Thickness { get; set; } = 2;

    internal override void Draw(in Brush brush)
    {
        for (int i = 1; i < Points.Length; i++)
        {
            Vector2 along = Points[i] - Points[i - 1];
            Vector2 across = new Vector2(-along.Y, along.X).Normalized * Thickness;
            // Half the thickness is taken off the corner to centre the quad on the line.
            brush.Fill(Points[i - 1] - across / 2, along, across, Texture.White, new Rect(0, 0, 1, 1), Color);
        }
    }
}
