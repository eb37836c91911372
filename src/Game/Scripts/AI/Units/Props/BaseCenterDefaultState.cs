/*
 * A unit state whose update step is empty.
 */
namespace Game.Scripts.AI.Units.Props;

internal sealed class BaseCenterDefaultState : UnitState
{
    public override void Update() { }
}
