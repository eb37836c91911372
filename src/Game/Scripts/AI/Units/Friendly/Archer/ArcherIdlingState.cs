/*
 * Waits until there is a target in range and in sight, then attacks.
 */
namespace Game.Scripts.AI.Units.Friendly.Archer;

internal sealed class ArcherIdlingState(Archer context) : ArcherState(context)
{
    public override void Update()
    {
        if (_context.HasTarget && HasShot)
            _context.SetState(new ArcherAttackingState(_context));
    }
}
