namespace Game.Scripts.AI.Units.Friendly.Archer;

/// <summary>What the archer's states share.</summary>
internal abstract class ArcherState(Archer context) : UnitState<Archer>(context)
{
    protected const float StandingTurnSpeed = 180;
    protected const float RunningTurnSpeed = 360;

    /// <summary>
    /// Each state has its own timer, so the first shot comes a full cooldown after entering. It
    /// stands still while Shoot is not called.
    /// </summary>
    private float _t;

    protected bool IsThreatened => _context.DistanceToTarget <= _context.RetreatTriggerRadius;

    protected bool HasShot => IsTargetInRange && _context.SeesTarget;

    /// <summary>
    /// Turns in every call but fires only when the cooldown is over: at 1 second and steps of 0.02,
    /// about every 50th call.
    /// </summary>
    protected void Shoot(float turnSpeed)
    {
        _context.TurnTowards(_context.DirectionToTarget, turnSpeed);
        if (!Elapses(ref _t, _context.AttackCooldown))
            return;

        _context.ShootAtTarget();
        _context.Trigger("Attack");
    }
}
