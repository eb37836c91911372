/*
 * Holds the giant's settings and its one attack, PunchGround. The giant walks around, follows a
 * target and attacks it in range; FighterStep updates these states in each physics step.
 */
namespace Game.Scripts.AI.Units.Friendly.Giant;

/// <summary>Punches the ground, which hurts and throws every enemy around.</summary>
public sealed class Giant : FriendlyUnit
{
    private const float Lift = 0.5f;

    internal float _attackDamage = 20;
    internal float _attackCooldown = 2;

    /// <summary>The force falls from its full value at the giant to 0 at the radius.</summary>
    internal float _throwbackRadius = 10;
    internal float _throwbackForce = 50;

    public override TargetType TargetType => TargetType.Giant;

    public float AttackDamage => _attackDamage;

    public float AttackCooldown => _attackCooldown;

    public float ThrowbackRadius => _throwbackRadius;

    public void PunchGround()
    {
        Collider[] colliders = Physics.OverlapSphere(Transform.Position, _throwbackRadius, _targetMask);
        foreach (Collider collider in colliders)
        {
            if (
                !DamageableUtils.TryGetValidDamageable(collider, out IDamageable? victim)
                || !IsAggressiveTo(victim.TargetType)
            )
            {
                continue;
            }

            Vector3 away = victim.Transform!.Position - Transform.Position;
            // Y is replaced after normalising, so victims are thrown upwards even on level ground:
            // (0.6, 0, 0.8) becomes (0.6, 0.5, 0.8).
            Vector3 direction = away.Normalized with { Y = Lift };
            // With a radius of 10 and a force of 50, a victim 4 units away gets 30. Math.Min stops
            // the force turning negative when a collider reaches into the sphere but its position
            // lies outside. The damage does not fall with distance.
            float force = _throwbackForce * (1 - Math.Min(away.Length() / _throwbackRadius, 1));
            victim.TakeDamage(new DamageData(_attackDamage, direction, force, this, DamageType.Melee));
            victim.AddImpulse(direction, force);
        }

        if (colliders.Length > 0)
            Play(_attackSound);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetState(new GiantWalkingAroundState(this));
    }

    protected override void OnPhysicsStep() => FighterStep();
}
