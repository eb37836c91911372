namespace Engine;

/// <summary>A picture for widgets: a rectangle of a texture.</summary>
/// <param name="Texture">Where the pixels are.</param>
/// <param name="Region">In pixels from the texture's lower left corner.</param>
/// <param name="Border">Pixels at each edge that keep their size when the sprite is stretched.</param>
public sealed record Sprite(Texture Texture, Rect Region, int Border = 0)
{
    public Sprite(Texture texture, int border = 0)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), border) { }

    public Vector2 Size => Region.Size;

    public static Sprite Load(string asset, int border = 0)
    {
        var texture = Texture.Load(asset);

        // An edge that falls on a screen pixel's centre would otherwise show the opposite edge's row.
        texture.Repeats = false;
        return new Sprite(texture, border);
    }
}
