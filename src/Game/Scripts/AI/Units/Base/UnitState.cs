namespace Game.Scripts.AI.Units.Base;

/// <summary>One state of a unit. Making it enters it, so every timer starts afresh with each transition.</summary>
public abstract class UnitState
{
    public abstract void Update();
}

/// <summary>A state that drives one kind of unit.</summary>
public abstract class UnitState<T>(T context) : UnitState
    where T : Unit
{
    protected readonly T _context = context;
    protected readonly float _attackRangeSquared = context.AttackRange * context.AttackRange;

    protected bool IsTargetInRange => _context.SquaredDistanceToTarget < _attackRangeSquared;

    protected bool IsTargetOutOfRange => _context.SquaredDistanceToTarget > _attackRangeSquared;

    /// <summary>
    /// Adds this step to the timer; true, and back to 0, when it has reached <paramref name="seconds"/>.
    /// </summary>
    protected static bool Elapses(ref float timer, float seconds)
    {
        timer += Time.Delta;
        bool isOver = timer >= seconds;
        timer = isOver ? 0 : timer;
        return isOver;
    }

    /// <summary>
    /// Asks for a path to the target again once the timer has passed <paramref name="seconds"/> and no search runs.
    /// </summary>
    protected void Repath(ref float timer, float seconds, float gap = 0)
    {
        if (timer <= seconds || _context.IsPathfindingInProgress)
            return;

        timer = 0;
        _context.Approach(gap);
    }
}
