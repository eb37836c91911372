namespace Game.Scripts.AI.Units.Hostile.Skeleton;

internal sealed class SkeletonFollowingState : UnitState<Skeleton>
{
    private float _t;

    public SkeletonFollowingState(Skeleton context)
        : base(context)
    {
        context.Trigger("Walk");

        // A request for an unmoved target is refused, and would leave the skeleton stopped where it last shot from.
        context.Resume();
        context.Approach();
    }

    public override void Update()
    {
        if (!_context.HasTarget)
        {
            _context.SetState(new SkeletonWalkingAroundState(_context));
            return;
        }

        _t += Time.Delta;
        Repath(ref _t, 1);
        if (IsTargetInRange && _context.SeesTarget)
            _context.SetState(new SkeletonAttackingState(_context));
    }
}
