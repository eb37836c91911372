/*
 * Chases the target with a path requested on entering and about every 2 seconds after.
 */
namespace Game.Scripts.AI.Units.Friendly.Knight;

internal sealed class KnightFollowingState : UnitState<Knight>
{
    private float _t;

    public KnightFollowingState(Knight context)
        : base(context)
    {
        context.Trigger("Walk");
        context.Approach(Knight.Gap);
    }

    public override void Update()
    {
        if (!_context.HasTarget)
        {
            _context.SetState(new KnightWalkingAroundState(_context));
            return;
        }

        Repath(ref _t, 2, Knight.Gap);
        _t += Time.Delta;
        // The attack waits until a second after entering or after the last new path, so the knight
        // does not switch to and fro at the edge of his range.
        if (_t > 1 && IsTargetInRange)
            _context.SetState(new KnightAttackingState(_context));
    }
}
