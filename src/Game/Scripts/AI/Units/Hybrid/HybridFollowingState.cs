/*
 * Chases the target, asking for a new path whenever no search is running, until it is in range to
 * attack or gone, which leads back to wandering.
 */
namespace Game.Scripts.AI.Units.Hybrid;

internal sealed class HybridFollowingState : UnitState<Kervish>
{
    public HybridFollowingState(Kervish context)
        : base(context)
    {
        context.Trigger("Walk");
        context.Approach();
    }

    public override void Update()
    {
        if (!_context.IsPathfindingInProgress)
            _context.Approach();
        if (!_context.HasTarget)
            _context.SetState(new HybridWalkingAroundState(_context));
        else if (IsTargetInRange)
            _context.SetState(new HybridAttackingState(_context));
    }
}
