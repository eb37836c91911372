/*
 * Forwards health, hits, death and impulses to the body that a subclass names as Whole, so code
 * that finds this collider can treat it as the body itself.
 */
namespace Game.Scripts;

/// <summary>A collider that takes hits for a whole body and answers for it. Its own events are never raised.</summary>
public abstract class DamageablePart : Component, IDamageable
{
    public event Action? OnHealthChanged
    {
        add { }
        remove { }
    }

    public event Action? OnDeath
    {
        add { }
        remove { }
    }

    public float Health => Whole.Health;

    public float MaxHealth => Whole.MaxHealth;

    public bool IsInvincible => Whole.IsInvincible;

    /// <summary>
    /// Added to the whole body's position, not this collider's, so the aim point is one unit above
    /// the body's origin.
    /// </summary>
    public Vector3 Center => Vector3.Up;

    public abstract TargetType TargetType { get; }

    Transform? IDamageable.Transform => Whole.Transform;

    SceneObject? IDamageable.SceneObject => StandsFor;

    protected abstract IDamageable Whole { get; }

    protected virtual SceneObject? StandsFor => SceneObject;

    /// <summary>
    /// Virtual, so a subclass can alter a hit before passing it on.
    /// </summary>
    public virtual void TakeDamage(DamageData data) => Whole.TakeDamage(data);

    public void Die(Vector3 impulse) => Whole.Die(impulse);

    public void SetHealth(float health) => Whole.SetHealth(health);

    public void AddImpulse(Vector3 direction, float force) => Whole.AddImpulse(direction, force);

    public void FindBlocksCollisions() { }
}
