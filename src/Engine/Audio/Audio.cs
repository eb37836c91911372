namespace Engine;

/// <summary>All the sounds that are playing. They are heard from the main camera.</summary>
public static class Audio
{
    // A crowd keeps hundreds of sounds going. One that stops is only marked, and they are all taken out together, so
    // that stopping them costs no search through the others.
    private static readonly List<AudioSource> Playing = [];
    private static readonly Predicate<AudioSource> HasStopped = source => !source.IsHeard;
    private static bool _hasStopped;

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
        if (!source.IsHeard)
        {
            Starting.Remove(source);
            return;
        }

        source.IsHeard = false;
        _hasStopped = true;
        GameLoop.Backend.Speakers.Stop(source);
    }

    internal static void Advance()
    {
        if (IsPaused)
            return;

        ISpeakers speakers = GameLoop.Backend.Speakers;
        Transform? listener = Camera.Main?.Transform;
        for (int i = Playing.Count - 1; i >= 0; i--)
        {
            if (Playing[i].IsHeard)
                Playing[i].Advance(Time.RealDelta);
        }

        if (_hasStopped)
        {
            Playing.RemoveAll(HasStopped);
            _hasStopped = false;
        }

        foreach (AudioSource source in Playing)
        {
            source.HearFrom(listener);
            speakers.Adjust(source);
        }

        foreach (AudioSource source in Starting)
        {
            source.HearFrom(listener);
            speakers.Start(source);
            source.IsHeard = true;
            Playing.Add(source);
        }

        Starting.Clear();
    }
}
