namespace Game.Scripts;

/// <summary>The particles and sound of one bullet's hit.</summary>
public sealed class Impact : Component, IPoolable
{
    /// <summary>The kind whose queue it returns to.</summary>
    public SurfaceType? type;

    public float lifetime = 5;
    public ParticleEffect particleEffect = null!;
    public SoundConfig? sound;

    public void Activate()
    {
        SceneObject.SetActive(true);
        SoundsManager.Instance.Play(sound, Transform.Position);
        particleEffect.Play();
        OneShot.After(lifetime, () => ImpactController.Instance.ReturnImpact(this));
    }

    public void Reset()
    {
        particleEffect.Stop();
        SceneObject.SetActive(false);
    }
}
