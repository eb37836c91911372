/*
 * A state whose update does nothing and never switches to another.
 */
namespace Game.Scripts.AI;

public sealed class EmptyState : UnitState
{
    public override void Update() { }
}
