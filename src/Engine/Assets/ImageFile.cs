/*
 * Decodes an image asset into RGBA bytes and writes such bytes out as a PNG. The path for writing
 * is an ordinary one, not resolved under the assets folder.
 */
using StbImageSharp;

namespace Engine;

/// <summary>Decoded pixels: four bytes each, red first, rows from the top as image files store them.</summary>
public sealed record ImageFile(int Width, int Height, byte[] Rgba)
{
    public static ImageFile Read(string asset)
    {
        // Stays outside the try, or a missing file would be caught below and reported as an
        // unreadable image.
        byte[] bytes = Assets.ReadBytes(asset);
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new ImageFile(image.Width, image.Height, image.Data);
        }
        catch (Exception error)
        {
            throw new AssetException(asset, "is not a readable image", error);
        }
    }

    public void WritePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        new StbImageWriteSharp.ImageWriter().WritePng(
            Rgba,
            Width,
            Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            file
        );
    }
}
