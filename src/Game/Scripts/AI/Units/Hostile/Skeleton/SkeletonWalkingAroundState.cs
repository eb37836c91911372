/*
 * Sets the skeleton's wandering interval and radius, and supplies SkeletonFollowingState for the
 * chase.
 */
namespace Game.Scripts.AI.Units.Hostile.Skeleton;

internal sealed class SkeletonWalkingAroundState(Skeleton context)
    : WalkingAroundState(context, interval: 5, radius: 10)
{
    protected override UnitState Follow() => new SkeletonFollowingState(context);
}
