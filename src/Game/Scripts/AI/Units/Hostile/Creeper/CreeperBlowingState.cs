/*
 * Supplies the give-up test for a near-target fuse: losing the target altogether does not put it
 * out.
 */
namespace Game.Scripts.AI.Units.Hostile.Creeper;

/// <summary>Lit because the target is near.</summary>
internal sealed class CreeperBlowingState(Units.Creeper.Creeper context) : CreeperFuseState(context)
{
    protected override bool GivesUp =>
        _context.HasTarget && _context.DistanceToTarget > _context.ExplosionCancelDistance;
}
