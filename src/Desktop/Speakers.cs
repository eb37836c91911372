/*
 * Plays each source as an alias of its clip's decoded sound: aliases share the samples but have
 * their own volume, pitch and pan. A voice counts towards the limit from Start until Stop, even
 * once it has fallen silent. Without a device Start returns early, so the other methods find no
 * voices.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>The sound card. Without one, and beyond a number of voices, sounds are dropped.</summary>
internal sealed class Speakers : ISpeakers, IDisposable
{
    private const int MostVoices = 32;

    /// <summary>Head room for voices that add up.</summary>
    private const float MasterVolume = 0.7f;

    /// <summary>
    /// Decoded once and kept, since the aliases play from these samples.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _clips = [];
    private readonly Dictionary<AudioSource, Sound> _voices = [];
    private readonly bool _hasCard;

    public Speakers()
    {
        // The error stream belongs to the whole process, so it is muffled only while the device
        // opens.
        using (new ErrorStreamMuffler())
            Raylib.InitAudioDevice();
        _hasCard = Raylib.IsAudioDeviceReady();
        if (!_hasCard)
            Log.Info("No sound device: playing silently");
    }

    public void Start(AudioSource source)
    {
        // A source that starts at zero gain gets no voice, so raising its gain later through
        // Adjust does nothing.
        if (!_hasCard || _voices.Count >= MostVoices || source.Gain <= 0)
            return;

        // Stored before Adjust, which looks the voice up here; playing comes last, so the sound
        // begins at its proper volume.
        Sound voice = _voices[source] = Raylib.LoadSoundAlias(Decode(source.Clip!));
        Raylib.SetSoundPitch(voice, source.Pitch);
        Adjust(source);
        Raylib.PlaySound(voice);
    }

    /// <summary>
    /// A gain of 0.5 plays at 0.35, and a pan of 0 becomes 0.5, the centre. A source whose start
    /// was dropped is ignored.
    /// </summary>
    public void Adjust(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out Sound voice))
            return;

        Raylib.SetSoundVolume(voice, source.Gain * MasterVolume);

        // The mixer's pan runs from 1, the left ear, to 0.
        Raylib.SetSoundPan(voice, (1 - source.Pan) / 2);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.Remove(source, out Sound voice))
            Raylib.UnloadSoundAlias(voice);
    }

    public void SetPaused(bool isPaused)
    {
        foreach (Sound voice in _voices.Values)
        {
            if (isPaused)
                Raylib.PauseSound(voice);
            else
                Raylib.ResumeSound(voice);
        }
    }

    public void Dispose()
    {
        if (_hasCard)
            Raylib.CloseAudioDevice();
    }

    private Sound Decode(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out Sound sound))
        {
            Wave wave = Raylib.LoadWaveFromMemory(".wav", clip.WavBytes);
            _clips[clip] = sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }

        return sound;
    }
}
