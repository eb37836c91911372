/*
 * SetBlock places the effect and picks its texture, and Play starts it. When the effect stops,
 * Reset hides it and returns it to the pool.
 */
namespace Game.Scripts;

/// <summary>The debris of one broken block. It returns to its pool when it has settled.</summary>
public sealed class DestroyParticles : Component
{
    private ParticleEffect _particleSystem = null!;

    public void SetBlock(int id, World world, Int3 position)
    {
        Transform.Position = world.CenterOf(position);
        // Each block has six texture entries, and the first is used. Dividing by the number of
        // atlas tiles gives a fraction: in a 16 by 16 atlas, texture 64 would give 0.25.
        _particleSystem.StartFrame =
            (float)BlockHelper.blockTextureIndices[id * 6] / (ChunkHelper.AtlasSize * ChunkHelper.AtlasSize);
    }

    public void Play() => _particleSystem.Play();

    public void Reset()
    {
        SceneObject.SetActive(false);
        DestroyParticlesPool.Instance.Release(this);
    }

    protected override void OnCreated()
    {
        _particleSystem = SceneObject.Get<ParticleEffect>();
        _particleSystem.Stopped += Reset;
    }
}
