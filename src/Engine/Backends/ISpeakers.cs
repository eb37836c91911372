namespace Engine;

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
