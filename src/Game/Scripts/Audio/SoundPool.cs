namespace Game.Scripts;

/// <summary>The audio sources of one sound setting.</summary>
public sealed class SoundPool : Pool<PooledSoundSource>
{
    private SoundConfig _clip = null!;

    public void SetClip(SoundConfig clip) => _clip = clip;

    public override PooledSoundSource Spawn(Vector3 position, Quaternion rotation)
    {
        PooledSoundSource source = base.Spawn(position, rotation);
        source.SetClip(_clip);
        source.Reset();
        source.Activate();
        return source;
    }

    // A scene holds many sound pools, so none is published.
    protected override void OnCreated() { }
}
