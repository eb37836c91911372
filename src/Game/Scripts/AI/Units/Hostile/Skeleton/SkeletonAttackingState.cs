/*
 * Holds the skeleton in place, facing its target, and shoots once per cooldown. Losing the target
 * or the sight of it leads back to wandering, from where a chase can start again.
 */
namespace Game.Scripts.AI.Units.Hostile.Skeleton;

internal sealed class SkeletonAttackingState : UnitState<Skeleton>
{
    private float _t;

    public SkeletonAttackingState(Skeleton context)
        : base(context)
    {
        context.Stop();
        context.Play(context.BowstringPullSound);
    }

    public override void Update()
    {
        // Checked every frame, so no shot follows a lost sight.
        if (!_context.HasTarget || !_context.SeesTarget)
        {
            _context.SetState(new SkeletonWalkingAroundState(_context));
            return;
        }

        _context.TurnTowards(_context.DirectionToTarget);
        if (!Elapses(ref _t, _context.AttackCooldown))
            return;

        _context.ShootAtTarget();
        _context.Trigger("Attack");
    }
}
