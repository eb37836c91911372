namespace Engine;

/// <summary>Plays one clip at a time at the object's position, in real time. Disabling it stops the sound.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Within this distance a sound has its full volume.</summary>
    private const float NearDistance = 4;

    private const float SilentDistance = 90;

    /// <summary>Even a sound straight to one side reaches the other ear.</summary>
    private const float WidestPan = 0.75f;

    private float _secondsLeft;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    /// <summary>0 sounds the same everywhere; 1 is panned and faded by position.</summary>
    public float SpatialBlend { get; set; } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>Whether the speakers have started it, and it has not been stopped since.</summary>
    internal bool IsHeard { get; set; }

    /// <summary>The volume that reaches the listener.</summary>
    public float Gain { get; private set; }

    /// <summary>From −1, the left ear, to 1.</summary>
    public float Pan { get; private set; }

    /// <summary>Plays from the start. Without a clip, or while not running, nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        IsPlaying = true;
        _secondsLeft = Clip.Length / Pitch;
        Audio.Add(this);
    }

    public void Stop()
    {
        if (IsPlaying)
            Audio.Remove(this);
        IsPlaying = false;
    }

    internal void Advance(float seconds)
    {
        _secondsLeft -= seconds;
        if (_secondsLeft <= 0)
            Stop();
    }

    internal void HearFrom(Transform? listener)
    {
        Vector3 offset = listener?.InverseTransformDirection(Transform.Position - listener.Position) ?? Vector3.Zero;
        float distance = Math.Max(offset.Length(), NearDistance);
        float fade =
            NearDistance / distance * Scalars.Clamp01((SilentDistance - distance) / (SilentDistance - NearDistance));
        Gain = Volume * float.Lerp(1, fade, SpatialBlend);
        Pan = offset.X / distance * WidestPan * SpatialBlend;
    }

    protected override void OnDisabled() => Stop();
}
