/*
 * Strikes the target at each cooldown and renews the path about every 2 seconds. Repath sets the
 * path timer back to 0, which also starts the one-second hold anew.
 */
namespace Game.Scripts.AI.Units.Friendly.Knight;

internal sealed class KnightAttackingState : UnitState<Knight>
{
    private float _t;
    private float _t2;

    public KnightAttackingState(Knight context)
        : base(context) => context.Approach(Knight.Gap);

    /// <summary>A knight holds his ground for a second after each new path.</summary>
    private bool MayLeave => _t2 > 1;

    public override void Update()
    {
        _t2 += Time.Delta;
        if (!_context.HasTarget)
        {
            if (MayLeave)
                _context.SetState(new KnightWalkingAroundState(_context));
            return;
        }

        Repath(ref _t2, 2, Knight.Gap);
        _context.TurnTowards(_context.DirectionToTarget);
        // During the hold a target out of range does not end the state, and the cooldown and
        // strikes go on.
        if (IsTargetOutOfRange && MayLeave)
            _context.SetState(new KnightFollowingState(_context));
        else if (Elapses(ref _t, _context.AttackCooldown))
            _context.Strike(_context.AttackDamage);
    }
}
