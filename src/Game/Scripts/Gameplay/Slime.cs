/*
 * Sets a unit's speed multiplier while it stays inside and puts it back to 1 when it leaves.
 */
namespace Game.Scripts;

/// <summary>Slows the units in it, but not the player.</summary>
public sealed class Slime : Component
{
    internal float _speedMultiplier = 0.5f;

    protected override void OnTriggerStay(Collider other) => UnitOf(other)?.SetSpeedMultiplier(_speedMultiplier);

    protected override void OnTriggerExit(Collider other) => UnitOf(other)?.SetSpeedMultiplier(1);

    /// <summary>
    /// Falls back to a hitbox, whose unit is then used.
    /// </summary>
    private static Unit? UnitOf(Collider collider) =>
        collider.SceneObject.Find<Unit>() ?? collider.SceneObject.Find<UnitHitbox>()?.Unit;
}
