namespace Engine;

/// <summary>All the sounds that are playing. They are heard from the main camera.</summary>
public static class Audio
{
    private static readonly List<AudioSource> Playing = [];

    // A sound reaches the speakers at the end of its frame, so one that is restarted meanwhile is heard once.
    private static readonly List<AudioSource> Starting = [];

    static Audio() => GameLoop.OnExit(() => IsPaused = false);

    /// <summary>Holds every sound where it is, also those started meanwhile.</summary>
    public static bool IsPaused
    {
        get;
        set
        {
            if (field != value)
                GameLoop.Backend.Speakers.SetPaused(value);
            field = value;
        }
    }

    internal static void Add(AudioSource source) => Starting.Add(source);

    internal static void Remove(AudioSource source)
    {
        if (!Starting.Remove(source) && Playing.Remove(source))
            GameLoop.Backend.Speakers.Stop(source);
    }

    internal static void Advance()
    {
        if (IsPaused)
            return;

        ISpeakers speakers = GameLoop.Backend.Speakers;
        Transform? listener = Camera.Main?.Transform;
        for (int i = Playing.Count - 1; i >= 0; i--)
            Playing[i].Advance(Time.RealDelta);
        foreach (AudioSource source in Playing)
        {
            source.HearFrom(listener);
            speakers.Adjust(source);
        }

        foreach (AudioSource source in Starting)
        {
            source.HearFrom(listener);
            speakers.Start(source);
            Playing.Add(source);
        }

        Starting.Clear();
    }
}
