/*
 * Faces the target and punches at each cooldown, still asking for a new path about every 2
 * seconds, until the target is lost or out of range. One timer serves the punches, the other the
 * paths.
 */
namespace Game.Scripts.AI.Units.Friendly.Giant;

internal sealed class GiantAttackingState(Giant context) : UnitState<Giant>(context)
{
    private float _t;
    private float _t2;

    public override void Update()
    {
        if (!_context.HasTarget)
        {
            _context.SetState(new GiantWalkingAroundState(_context));
            return;
        }

        Repath(ref _t2, 2, gap: 1);
        _t2 += Time.Delta;
        _context.TurnTowards(_context.DirectionToTarget);
        if (IsTargetOutOfRange)
        {
            _context.SetState(new GiantFollowingState(_context));
        }
        else if (Elapses(ref _t, _context.AttackCooldown))
        {
            _context.PunchGround();
            _context.Trigger("Attack");
        }
    }
}
