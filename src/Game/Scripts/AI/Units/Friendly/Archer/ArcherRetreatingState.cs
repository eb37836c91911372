/*
 * Walks away from the target, shooting on the run, until it is lost or far enough off, and then
 * hands the post on to the returning state.
 */
namespace Game.Scripts.AI.Units.Friendly.Archer;

internal sealed class ArcherRetreatingState : ArcherState
{
    private readonly Vector3 _retreatingFromPosition;

    public ArcherRetreatingState(Archer context, Vector3 post)
        : base(context)
    {
        _retreatingFromPosition = post;
        BackAway();
    }

    public override void Update()
    {
        if (!_context.HasTarget || _context.DistanceToTarget >= _context.CanReturnFromRetreatRadius)
            ArcherReturningFromRetreat.Enter(_context, _retreatingFromPosition);
        else if (IsThreatened && !_context.IsPathfindingInProgress)
            BackAway();
        else if (HasShot)
            Shoot(RunningTurnSpeed);
    }

    private void BackAway() =>
        _context.WalkTo(_context.Transform.Position + _context.GetRetreatDirection() * _context.RetreatDistance);
}
