/*
 * Plugs the knight into the shared wandering state by supplying KnightFollowingState for the
 * chase.
 */
namespace Game.Scripts.AI.Units.Friendly.Knight;

internal sealed class KnightWalkingAroundState(Knight context) : WalkingAroundState(context)
{
    protected override UnitState Follow() => new KnightFollowingState(context);
}
