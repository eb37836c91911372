namespace Engine;

public interface IDisplay
{
    /// <summary>In pixels.</summary>
    Vector2 Size { get; }

    /// <summary>
    /// Draws and shows one frame from <see cref="Camera.All"/>, <see cref="Renderer.All"/> and the widgets.
    /// </summary>
    void Draw();

    /// <summary>Frees the display's copy of a destroyed mesh or texture.</summary>
    void Release(GraphicsResource resource);

    /// <summary>Frees every copy; what is still in use is uploaded again when it is next drawn.</summary>
    void ReleaseAll();
}
