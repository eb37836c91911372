namespace Game.Scripts;

/// <summary>A sound and how it is played.</summary>
public sealed class SoundConfig
{
    public bool isActive = true;
    public AudioClip? clip;
    public float volume = 1;

    /// <summary>1 is fully positional.</summary>
    public float spatialBlend = 1;

    // The pitch is drawn between the two for each play.
    public float minPitch = 1;
    public float maxPitch = 1;

    /// <summary>Configurations that sound the same share a pool of sources.</summary>
    internal (AudioClip?, float, float, float, float) PoolKey => (clip, volume, spatialBlend, minPitch, maxPitch);
}
