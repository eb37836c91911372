/*
 * Resolves a collider that enters the trigger to a damageable target and hands it to subscribers;
 * other colliders are ignored.
 */
namespace Game.Scripts.AI;

/// <summary>One blade's trigger.</summary>
public sealed class Blade : Component
{
    public event Action<IDamageable>? OnCollideDamageable;

    protected override void OnTriggerEnter(Collider other)
    {
        if (DamageableUtils.TryGetValidDamageable(other, out IDamageable? victim))
            OnCollideDamageable?.Invoke(victim);
    }
}
