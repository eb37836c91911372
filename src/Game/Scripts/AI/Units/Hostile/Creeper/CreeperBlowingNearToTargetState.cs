namespace Game.Scripts.AI.Units.Hostile.Creeper;

/// <summary>Lit because the path has run out.</summary>
internal sealed class CreeperBlowingNearToTargetState(Units.Creeper.Creeper context) : CreeperFuseState(context)
{
    protected override bool GivesUp => _context.RemainingPathDistance > 2 * _context.ExplosionCancelDistance;
}
