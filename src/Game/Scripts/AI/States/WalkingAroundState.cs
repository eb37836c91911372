/*
 * Counts time in Update, sends the unit to a random point within the radius once the interval has
 * passed, and hands over to the state from Follow once there is a target.
 */
namespace Game.Scripts.AI;

/// <summary>Strolls to a point nearby every now and then, until the unit has a target.</summary>
public abstract class WalkingAroundState : UnitState
{
    private readonly Unit _context;
    private readonly float _maxTimeToChangeDirection;
    private readonly float _radius;
    private float _t;

    protected WalkingAroundState(Unit context, float interval = 10, float radius = 4)
    {
        _context = context;
        _maxTimeToChangeDirection = interval;
        _radius = radius;
        context.Trigger("Walk");
    }

    public override void Update()
    {
        _t += Time.Delta;
        // While a search runs the timer keeps growing, so the next stroll starts on the first
        // update after it ends.
        if (_t >= _maxTimeToChangeDirection && !_context.IsPathfindingInProgress)
        {
            _context.WalkTo(_context.Transform.Position + Rng.InsideUnitSphere() * _radius);
            _t = 0;
        }

        if (_context.HasTarget)
            _context.SetState(Follow());
    }

    protected abstract UnitState Follow();
}
