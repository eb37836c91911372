/*
 * Stands and shoots until the target is lost or comes too close; entering it stops the archer and
 * plays the bowstring sound.
 */
namespace Game.Scripts.AI.Units.Friendly.Archer;

internal sealed class ArcherAttackingState : ArcherState
{
    public ArcherAttackingState(Archer context)
        : base(context)
    {
        context.Stop();
        context.Play(context.BowstringPullSound);
    }

    public override void Update()
    {
        if (!_context.HasTarget)
            _context.SetState(new ArcherIdlingState(_context));
        else if (IsThreatened)
            _context.SetState(new ArcherRetreatingState(_context, _context.Transform.Position));
        else
            Shoot(StandingTurnSpeed);
    }
}
