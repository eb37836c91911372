/*
 * Supplies HybridFollowingState as the chase that follows a Kervish's wandering.
 */
namespace Game.Scripts.AI.Units.Hybrid;

internal sealed class HybridWalkingAroundState(Kervish context) : WalkingAroundState(context)
{
    protected override UnitState Follow() => new HybridFollowingState(context);
}
