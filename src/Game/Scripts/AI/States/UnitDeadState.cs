/*
 * Entered from Unit.Die; its empty update gives the unit no more orders.
 */
namespace Game.Scripts.AI;

public sealed class UnitDeadState : UnitState
{
    public override void Update() { }
}
