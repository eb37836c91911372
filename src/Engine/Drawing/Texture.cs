namespace Engine;

public enum PixelFormat
{
    R8,
    Rgba8,
}

/// <summary>A point-filtered picture. Row 0 is the bottom row, where the texture coordinate v is 0.</summary>
public class Texture : GraphicsResource
{
    private readonly byte[] _pixels;
    private int _opacityVersion = -1;
    private bool _isOpaque;

    public Texture(int width, int height, PixelFormat format = PixelFormat.Rgba8)
    {
        Width = width;
        Height = height;
        Format = format;
        _pixels = new byte[width * height * (format == PixelFormat.R8 ? 1 : 4)];
    }

    public static Texture White { get; } = FromImage(new ImageFile(1, 1, [255, 255, 255, 255]));

    public int Width { get; }

    public int Height { get; }

    public PixelFormat Format { get; }

    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Whether every texel is opaque, as a one-channel texture always is.</summary>
    public bool IsOpaque
    {
        get
        {
            if (_opacityVersion != Version)
            {
                _isOpaque = Format == PixelFormat.R8 || IsEveryAlphaFull(_pixels);
                _opacityVersion = Version;
            }
            return _isOpaque;
        }
    }

    /// <summary>Otherwise the outermost pixels go on beyond the edge. Set it before the texture is drawn.</summary>
    public bool Repeats { get; set; } = true;

    /// <summary>The shared texture of a PNG asset.</summary>
    public static Texture Load(string asset) => Assets.Shared(asset, static path => FromImage(ImageFile.Read(path)));

    /// <summary>The shared texture of a PNG asset whose size is fixed, because what draws it counts in its pixels.</summary>
    public static Texture Load(string asset, int width, int height) =>
        Assets.Shared(
            asset,
            path =>
            {
                ImageFile image = ImageFile.Read(path);
                if ((image.Width, image.Height) != (width, height))
                {
                    throw new AssetException(
                        path,
                        $"is {image.Width} × {image.Height} pixels, and must be {width} × {height}"
                    );
                }

                return FromImage(image);
            }
        );

    public static Texture FromImage(ImageFile image)
    {
        var texture = new Texture(image.Width, image.Height);
        texture.SetPixels(image);
        return texture;
    }

    public void SetPixels(ImageFile image)
    {
        CopyUpsideDown(image.Rgba, _pixels, Width * 4);
        Version++;
    }

    public void SetPixels(ReadOnlySpan<byte> pixels)
    {
        pixels.CopyTo(_pixels);
        Version++;
    }

    /// <summary>A one-channel texture comes out grey.</summary>
    public ImageFile ToImage()
    {
        byte[] rgba =
            Format == PixelFormat.R8 ? [.. _pixels.SelectMany(v => new[] { v, v, v, byte.MaxValue })] : _pixels;
        var image = new ImageFile(Width, Height, new byte[rgba.Length]);
        CopyUpsideDown(rgba, image.Rgba, Width * 4);
        return image;
    }

    private static bool IsEveryAlphaFull(ReadOnlySpan<byte> rgba)
    {
        for (int alpha = 3; alpha < rgba.Length; alpha += 4)
        {
            if (rgba[alpha] != byte.MaxValue)
                return false;
        }

        return true;
    }

    private static void CopyUpsideDown(ReadOnlySpan<byte> from, Span<byte> to, int rowBytes)
    {
        for (int row = 0; row < from.Length; row += rowBytes)
            from.Slice(row, rowBytes).CopyTo(to[(from.Length - row - rowBytes)..]);
    }
}
