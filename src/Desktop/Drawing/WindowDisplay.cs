using Raylib_cs;

namespace Desktop.Drawing;

/// <summary>
/// Draws every camera, then the interface, and shows the result in the window. A picture is shown once the graphics
/// card has drawn it and the game has nothing else to do: while it waits for the next frame, or else just before it
/// draws that frame, so that the card draws one frame while the game works out the next.
/// </summary>
internal sealed class WindowDisplay : IDisplay, IDisposable
{
    private readonly GpuStore _store = new();
    private readonly ScenePainter _painter;
    private readonly List<Camera> _cameras = [];
    private bool _isPictureWaiting;

    /// <summary>For the window just opened.</summary>
    public WindowDisplay()
    {
        GpuQueue.Open();
        _painter = new ScenePainter(_store);
    }

    public Vector2 Size => new(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

    /// <summary>Gets the next frame's picture, once.</summary>
    public Action<ImageFile>? Photographer { get; set; }

    public void Draw()
    {
        ShowPicture();
        _cameras.AddRange(Camera.All);
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        if (Camera.Main is null)
        {
            DrawInto(null);
            ScenePainter.Clear(Engine.Color.Black, keepsPicture: false);
        }

        foreach (Camera camera in _cameras)
        {
            if (camera.Target is null && IsPaintedOver(camera))
                continue;

            DrawInto(camera.Target);
            _painter.Paint(camera);
        }

        _cameras.Clear();
        DrawInto(null);
        _painter.PaintInterface(Size);
        Photographer?.Invoke(ReadPicture());
        Photographer = null;
        GpuQueue.Submit();
        _isPictureWaiting = true;
    }

    /// <summary>Shows the last picture drawn, if it is not yet shown.</summary>
    public void ShowPicture()
    {
        if (_isPictureWaiting)
            Raylib.SwapScreenBuffer();
        _isPictureWaiting = false;
    }

    public void Release(GraphicsResource resource) => _store.Release(resource);

    public void ReleaseAll() => _store.ReleaseAll();

    public void Dispose()
    {
        _painter.Dispose();
        GpuQueue.Close();
    }

    private bool IsPaintedOver(Camera camera)
    {
        foreach (Camera other in _cameras)
        {
            if (other.Depth > camera.Depth && other is { Target: null, Background: not CameraBackground.Keep })
                return true;
        }

        return false;
    }

    private void DrawInto(RenderTexture? target)
    {
        Rlgl.EnableFramebuffer(target is null ? 0 : _store.TargetOf(target).Id);
        Rlgl.Viewport(0, 0, target?.Width ?? (int)Size.X, target?.Height ?? (int)Size.Y);
    }

    private unsafe ImageFile ReadPicture()
    {
        int width = (int)Size.X;
        int height = (int)Size.Y;
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        var picture = new ImageFile(width, height, new ReadOnlySpan<byte>(pixels, width * height * 4).ToArray());
        Raylib.MemFree(pixels);
        return picture;
    }
}
