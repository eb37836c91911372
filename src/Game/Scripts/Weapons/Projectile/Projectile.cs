/*
 * Flies as an arrow for the player or a unit and decides on contact whom to hurt. OnHit looks for
 * a damageable on the struck body: one that Spares accepts is passed through, another takes
 * damage, and anything else just stops the arrow. The side is held in damageFriendlyOnly, which
 * Reset does not touch, so it must be set for each reuse.
 */
using Game.Scripts.AI.Units.Hybrid;

namespace Game.Scripts.Weapons.Projectile;

/// <summary>An arrow. It hurts the first fitting body that it strikes and passes through those it must spare.</summary>
public sealed class Projectile : Missile
{
    /// <summary>Set for the arrows of hostile units.</summary>
    public bool damageFriendlyOnly;

    public SoundConfig? blockImpactSound;

    public Projectile() => damage = 3;

    public bool DamageFriendlyOnly => damageFriendlyOnly;

    public bool DamageHostileOnly => !damageFriendlyOnly;

    public bool IsByPlayer { get; private set; }

    protected override bool WhistlesPastPlayer => damageFriendlyOnly;

    public void Shoot(float vel, SceneObject owner, bool isByPlayer)
    {
        Shoot(vel, owner);
        IsByPlayer = isByPlayer;
    }

    public override void Reset()
    {
        IsByPlayer = false;
        base.Reset();
    }

    /// <summary>
    /// Turns the aim by random pitch and yaw, each within the given degrees either way; roll stays
    /// 0.
    /// </summary>
    internal static Quaternion AimWithSpread(Vector3 direction, float degrees) =>
        Quaternion.Looking(direction) * Quaternion.Euler(Rng.Range(-degrees, degrees), Rng.Range(-degrees, degrees), 0);

    /// <summary>Shoots a pooled arrow for a unit, starting <paramref name="lead"/> along its aim.</summary>
    internal static void Loose(Unit shooter, Vector3 from, Quaternion aim, float lead, float speed, float damage)
    {
        // Starting ahead of the given point: a lead of 1 puts the arrow one unit along its aim.
        Projectile arrow = ProjectilePool.Instance.Spawn(from + aim * Vector3.UnitZ * lead, aim);
        arrow.damage = damage;
        arrow.damageFriendlyOnly = shooter is HostileUnit;
        arrow.Shoot(speed, shooter.SceneObject, isByPlayer: false);
    }

    protected override void ReturnToPool() => ProjectilePool.Instance.Return(this);

    protected override void OnContact(Collision collision)
    {
        if (isShot)
            OnHit(collision);
    }

    private void OnHit(Collision collision)
    {
        if (collision.Collider.Layer == Layers.Blocks)
            SoundsManager.Instance.Play(blockImpactSound, Transform.Position);

        if (DamageableUtils.TryGetValidDamageable(collision.Collider.SceneObject, out IDamageable? victim))
        {
            // The contact has stopped the arrow; this is how it was flying.
            Vector3 velocity = rb.Velocity - collision.Impulse / rb.Mass;
            IDamageable? shooter = DamageableUtils.TryGetValidDamageable(_owner, out IDamageable? found) ? found : null;
            if (Spares(victim, shooter))
            {
                // Without this the same pair would collide again. The early return keeps the arrow
                // in flight with its timer running.
                Physics.IgnoreCollision(collision.Collider, collision.OwnCollider);
                rb.Velocity = velocity;
                return;
            }

            victim.TakeDamage(
                new DamageData(damage, velocity.Normalized, velocity.Length(), shooter, DamageType.Projectile)
            );
        }

        EndAt(collision.Contacts[0]);
    }

    /// <summary>
    /// A hybrid is judged by its present hostility to the player or the shooter: an arrow with
    /// damageFriendlyOnly set spares a hostile one, an arrow without it spares a peaceful one. For
    /// others, the arrow must have the flag unset, and then friendly units and the player are
    /// spared.
    /// </summary>
    private bool Spares(IDamageable victim, IDamageable? shooter)
    {
        if (Unit.Resolve(victim) is not HybridUnit hybrid)
            return !damageFriendlyOnly && victim is FriendlyUnit or Player;

        bool isHostile =
            hybrid.IsHostileTo(TargetType.Player) || shooter is not null && hybrid.IsHostileTo(shooter.TargetType);
        return damageFriendlyOnly == isHostile;
    }
}
