/*
 * Holds the flight shared by arrows and rockets. A missile is spawned from its pool, sent off by
 * Shoot, and returned either by EndAt on a strike or by its timer. Subclasses name the pool and
 * decide what a contact does.
 */
namespace Game.Scripts.Weapons.Projectile;

/// <summary>A pooled body that flies until it strikes something or its time is up.</summary>
public abstract class Missile : Component, IPoolable
{
    private const float StandardLifeTime = 10;

    public RigidBody rb = null!;
    public Template<SceneObject>? impactFX;
    public float damage;
    public float lifeTime = StandardLifeTime;
    public SoundConfig? flyBySound;

    private OneShot? _lifeTimeObservable;

    public bool isShot { get; private set; }

    protected SceneObject? _owner { get; private set; }

    protected virtual bool WhistlesPastPlayer => true;

    public void Activate() => SceneObject.SetActive(true);

    /// <summary>
    /// Leaves damage and the owner as they were, so whoever reuses the missile must set a damage
    /// that differs from the last.
    /// </summary>
    public virtual void Reset()
    {
        _lifeTimeObservable?.Stop();
        lifeTime = StandardLifeTime;
        isShot = false;
        SceneObject.SetActive(false);
    }

    /// <summary>Sends it along its forward direction.</summary>
    public void Shoot(float velocity, SceneObject owner)
    {
        Transform.SetParent(null);
        // Clears the spin left from an earlier flight.
        rb.AngularVelocity = Vector3.Zero;
        rb.Velocity = Transform.Forward * velocity;
        isShot = true;
        _owner = owner;
        _lifeTimeObservable?.Stop();
        // Reads lifeTime now, so a different value must be set before this call.
        _lifeTimeObservable = OneShot.After(lifeTime, ReturnToPool);
    }

    protected abstract void ReturnToPool();

    protected void EndAt(ContactPoint contact)
    {
        impactFX?.Create(contact.Point, Quaternion.Looking(contact.Normal));
        ReturnToPool();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (WhistlesPastPlayer && other.SceneObject.Has<PlayerHitbox>())
            SoundsManager.Instance.Play(flyBySound, Transform.Position);
    }
}
