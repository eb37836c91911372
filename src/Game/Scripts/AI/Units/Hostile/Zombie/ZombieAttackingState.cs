/*
 * Fights at close range: the zombie keeps closing in and turning while it strikes once per
 * cooldown. A lost target sends it back to wandering, and one out of range back to following.
 */
namespace Game.Scripts.AI.Units.Hostile.Zombie;

internal sealed class ZombieAttackingState : UnitState<Zombie>
{
    private const float Gap = 0.5f;

    private float _t;
    /// <summary>
    /// Paces the repathing, apart from the strike cooldown.
    /// </summary>
    private float _t2;

    public ZombieAttackingState(Zombie context)
        : base(context) => context.Approach(Gap);

    public override void Update()
    {
        if (!_context.HasTarget)
        {
            _context.Log("Has target: False");
            _context.SetState(new ZombieWalkingAroundState(_context));
            return;
        }

        Repath(ref _t2, 2, Gap);
        _t2 += Time.Delta;
        _context.TurnTowards(_context.DirectionToTarget);
        // Range comes before the cooldown, so no strike is made at a target out of range.
        if (IsTargetOutOfRange)
        {
            _context.Log("Has target: True");
            _context.Log("_context.SquaredDistanceToTarget > _attackRangeSquared: True");
            _context.SetState(new ZombieFollowingState(_context));
        }
        else if (Elapses(ref _t, _context.AttackCooldown))
        {
            _context.Strike(_context.AttackDamage);
        }
    }
}
