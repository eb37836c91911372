namespace Engine;

/// <summary>A colour as it is stored in a pixel or a vertex: one byte a channel, alpha not premultiplied.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static Color32 Clear => default;
}
