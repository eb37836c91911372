/*
 * Renews a circle around the target every few seconds, as the target moves, and asks for a bomb on
 * each frame spent above it; DropBomb itself keeps the interval between bombs.
 */
namespace Game.Scripts.AI.Units.Hybrid;

/// <summary>Circles over the target and bombs it whenever it passes close enough.</summary>
internal sealed class FlyingFollowingState : UnitState<FlyingHybrid>
{
    private const float NoTargetThreshold = 5;
    private const float PathLifetime = 5;

    private float _pathUpdateTimer;
    private float _noTargetTimer;

    public FlyingFollowingState(FlyingHybrid context)
        : base(context)
    {
        context.Trigger("Walk");
        CircleTarget();
    }

    public override void Update()
    {
        // A target lost for less than the threshold does not end the pursuit; meanwhile the old
        // circle is flown on.
        _noTargetTimer = _context.HasTarget ? 0 : _noTargetTimer + Time.Delta;
        if (_noTargetTimer >= NoTargetThreshold)
        {
            _context.SetState(new FlyingAroundState(_context));
            return;
        }

        if (
            _context.HasTarget
            && (_context.TargetPosition - _context.Transform.Position).Horizontal.Length() <= _context.bombDropRadius
        )
        {
            _context.DropBomb();
        }
        if (Elapses(ref _pathUpdateTimer, PathLifetime))
            CircleTarget();
        // Does nothing while a path is being flown, and picks up a circle just begun if its first
        // leg is ready.
        _context.TakeNextPath();
    }

    private void CircleTarget()
    {
        if (_context.HasTarget)
            _context.CircleAround(_context.TargetPosition).Forget();
    }
}
