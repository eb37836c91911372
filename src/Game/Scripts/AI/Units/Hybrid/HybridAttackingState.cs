/*
 * Fights at close range: approaches, turns and strikes once per cooldown until the target is gone
 * or out of range.
 */
namespace Game.Scripts.AI.Units.Hybrid;

internal sealed class HybridAttackingState : UnitState<Kervish>
{
    private const float Gap = 0.5f;

    private float _t;

    public HybridAttackingState(Kervish context)
        : base(context) => context.Approach(Gap);

    public override void Update()
    {
        if (!_context.HasTarget)
        {
            _context.SetState(new HybridWalkingAroundState(_context));
            return;
        }

        // Asks again as soon as the last search is over, to keep up with a moving target.
        if (!_context.IsPathfindingInProgress)
            _context.Approach(Gap);
        _context.TurnTowards(_context.DirectionToTarget);
        if (IsTargetOutOfRange)
            _context.SetState(new HybridFollowingState(_context));
        else if (Elapses(ref _t, _context.AttackCooldown))
            _context.Strike(_context.AttackDamage);
    }
}
