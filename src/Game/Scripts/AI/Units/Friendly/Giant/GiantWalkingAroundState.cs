/*
 * Makes the shared wandering go over to the giant's own following state.
 */
namespace Game.Scripts.AI.Units.Friendly.Giant;

internal sealed class GiantWalkingAroundState(Giant context) : WalkingAroundState(context)
{
    protected override UnitState Follow() => new GiantFollowingState(context);
}
