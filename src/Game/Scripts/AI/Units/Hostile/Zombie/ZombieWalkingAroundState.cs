/*
 * Supplies ZombieFollowingState as the chase that follows the zombie's wandering.
 */
namespace Game.Scripts.AI.Units.Hostile.Zombie;

internal sealed class ZombieWalkingAroundState(Zombie context) : WalkingAroundState(context)
{
    protected override UnitState Follow() => new ZombieFollowingState(context);
}
