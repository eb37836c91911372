namespace Game.Scripts;

/// <summary>Plays every sound effect of the game, fire and forget.</summary>
public sealed class SoundsManager : SceneSingleton<SoundsManager>
{
    internal Template<SoundPool> _soundPoolTemplate = null!;

    /// <summary>Played in place of a configuration that has no clip.</summary>
    internal SoundConfig? _defaultSound;

    private readonly Dictionary<(AudioClip?, float, float, float, float), SoundPool> _pools = [];

    /// <summary>A missing or inactive configuration plays nothing.</summary>
    public void Play(SoundConfig? clip, Vector3 position)
    {
        if (clip is { isActive: true, clip: null })
            clip = _defaultSound;
        if (clip is not { isActive: true, clip: { } audio })
            return;

        if (!_pools.TryGetValue(clip.PoolKey, out SoundPool? pool))
        {
            pool = _soundPoolTemplate.Create();
            pool.SceneObject.Name = $"{audio.Name} Pool";
            pool.SetClip(clip);
            _pools.Add(clip.PoolKey, pool);
        }

        pool.Spawn(position, Quaternion.Identity);
    }

    public void ReturnToPool(PooledSoundSource source)
    {
        if (source.Clip is { } clip && _pools.TryGetValue(clip.PoolKey, out SoundPool? pool))
            pool.Return(source);
    }
}
