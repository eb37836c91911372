namespace Game.Scripts;

/// <summary>An audio source that goes back to its pool when its sound has ended.</summary>
public sealed class PooledSoundSource : Component, IPoolable
{
    private AudioSource _source = null!;

    /// <summary>The configuration it last played.</summary>
    public SoundConfig? Clip { get; private set; }

    public void SetClip(SoundConfig clip)
    {
        _source.Clip = clip.clip;
        _source.Volume = clip.volume;
        _source.SpatialBlend = clip.spatialBlend;
        _source.Pitch = Rng.Range(clip.minPitch, clip.maxPitch);
        Clip = clip;
    }

    public void Activate()
    {
        SceneObject.SetActive(true);
        _source.Play();
    }

    public void Reset()
    {
        SceneObject.SetActive(false);
        _source.Stop();
    }

    protected override void OnCreated() => _source = SceneObject.Get<AudioSource>();

    protected override void OnFrame()
    {
        if (!_source.IsPlaying)
            SoundsManager.Instance.ReturnToPool(this);
    }
}
