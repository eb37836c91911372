namespace Engine;

/// <summary>A backend without a window: a hand-stepped clock, scripted input and a record of what was played.</summary>
public sealed class HeadlessBackend : IBackend, IClock, IDisplay, ISpeakers, IHost
{
    private const int UnlimitedFrameRate = 60;

    public ScriptedInput Input { get; } = new();

    /// <summary>The length of every frame; without one, frames last as long as the frame-rate target asks.</summary>
    public double? FrameSeconds { get; set; }

    public DateTime StartedAt { get; set; } = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Add to it inside a frame to make work look slow.</summary>
    public double Seconds { get; set; }

    public DateTime UtcNow => StartedAt.AddSeconds(Seconds);

    public Vector2 Size { get; set; } = new(1280, 720);

    public bool ShouldClose { get; set; }

    public bool HasFocus { get; set; } = true;

    public bool IsMinimized { get; set; }

    public string SystemLanguage { get; set; } = "en";

    public List<PlayedSound> PlayedSounds { get; } = [];

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>A real display to draw on, for recording and measuring scripted play.</summary>
    public IDisplay? Display { get; init; }

    IClock IBackend.Clock => this;

    IInputDevices IBackend.InputDevices => Input;

    IDisplay IBackend.Display => Display ?? this;

    ISpeakers IBackend.Speakers => this;

    IHost IBackend.Host => this;

    double IClock.NextFrame(int frameRateTarget)
    {
        double length = FrameSeconds ?? 1.0 / (frameRateTarget > 0 ? frameRateTarget : UnlimitedFrameRate);
        Seconds += length;
        return length;
    }

    void IDisplay.Draw() { }

    void IDisplay.Release(GraphicsResource resource) { }

    void IDisplay.ReleaseAll() { }

    void ISpeakers.Start(AudioSource source) =>
        PlayedSounds.Add(new PlayedSound(source.Clip!, source.Transform.Position, source.Pitch));

    void ISpeakers.Adjust(AudioSource source) { }

    void ISpeakers.Stop(AudioSource source) { }

    void ISpeakers.SetPaused(bool isPaused) { }

    void IHost.Open(Uri address) => OpenedAddresses.Add(address);
}

public readonly record struct PlayedSound(AudioClip Clip, Vector3 Position, float Pitch);
