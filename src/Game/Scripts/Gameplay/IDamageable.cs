namespace Game.Scripts;

/// <summary>Whatever can be aimed at and hurt.</summary>
public interface IDamageable
{
    float Health { get; }

    float MaxHealth { get; }

    bool IsInvincible { get; }

    /// <summary>None once a unit is dead.</summary>
    Transform? Transform { get; }

    /// <summary>None once a unit is dead.</summary>
    SceneObject? SceneObject { get; }

    /// <summary>Added to the position to give the aim point.</summary>
    Vector3 Center { get; }

    TargetType TargetType { get; }

    event Action? OnHealthChanged;

    event Action? OnDeath;

    void TakeDamage(DamageData data);

    void Die(Vector3 impulse);

    void SetHealth(float health);

    void AddImpulse(Vector3 direction, float force);

    void FindBlocksCollisions();
}
