namespace Engine;

/// <summary>Everything that the engine needs from the machine it runs on.</summary>
public interface IBackend
{
    IClock Clock { get; }

    IInputDevices InputDevices { get; }

    IDisplay Display { get; }

    ISpeakers Speakers { get; }

    IHost Host { get; }
}

public interface IClock
{
    /// <summary>Never runs backward; the origin is arbitrary.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }

    /// <summary>
    /// Waits out the frame-rate target (0 for none) and returns the seconds since the previous frame.
    /// </summary>
    double NextFrame(int frameRateTarget);
}

public interface IInputDevices
{
    /// <summary>Writes what has happened since the last frame into <paramref name="state"/>.</summary>
    void Poll(InputState state);

    void SetCursor(bool isLocked, bool isVisible);
}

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

public interface ISpeakers
{
    /// <summary>Plays the source's clip from its start, at the source's pitch, gain and pan.</summary>
    void Start(AudioSource source);

    /// <summary>Takes up the playing source's present gain and pan.</summary>
    void Adjust(AudioSource source);

    /// <summary>Called for every started source, also when its clip has run out.</summary>
    void Stop(AudioSource source);

    void SetPaused(bool isPaused);
}

public interface IHost
{
    bool ShouldClose { get; }

    bool HasFocus { get; }

    bool IsMinimized { get; }

    /// <summary>Two lower-case letters.</summary>
    string SystemLanguage { get; }

    /// <summary>Shows an address that the engine has already vetted.</summary>
    void Open(Uri address);
}
