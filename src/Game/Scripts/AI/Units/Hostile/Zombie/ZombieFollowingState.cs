/*
 * Chases the target and picks what comes next: attacking when it is in range and seen, digging
 * when it is in range but hidden or when the path is nearly used up, and wandering when it is
 * gone.
 */
namespace Game.Scripts.AI.Units.Hostile.Zombie;

internal sealed class ZombieFollowingState : UnitState<Zombie>
{
    /// <summary>With less path than this left and the target out of range, the way is blocked.</summary>
    public const float PathEnd = 2;

    private float _timer;

    public ZombieFollowingState(Zombie context)
        : base(context)
    {
        context.Trigger("Walk");
        context.Approach();
    }

    public override void Update()
    {
        if (!_context.HasTarget)
        {
            _context.SetState(new ZombieWalkingAroundState(_context));
            return;
        }

        _timer += Time.Delta;
        Repath(ref _timer, 1.5f);
        if (IsTargetInRange)
        {
            _context.SetState(
                _context.SeesTarget ? new ZombieAttackingState(_context) : new ZombieAttackingNearBlocks(_context)
            );
        }
        else if (_context.RemainingPathDistance < PathEnd)
        {
            // Done before the switch, because the digging state asks for new paths and returns
            // here once one is longer than PathEnd.
            _context.UpdateAStarGraphAround();
            _context.SetState(new ZombieAttackingNearBlocks(_context));
        }
    }
}
