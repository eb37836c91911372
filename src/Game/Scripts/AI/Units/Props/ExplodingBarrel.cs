/*
 * A unit that leaves an explosion in its place when it dies, with its own scene object as the
 * explosion's owner.
 */
namespace Game.Scripts.AI.Units.Props;

public sealed class ExplodingBarrel : Unit
{
    internal Template<ExplosionObject> _explosion = null!;

    private bool _isDeadAlready;

    public override TargetType TargetType => TargetType.Tnt;

    public override void Die(Vector3 impulse)
    {
        if (_isDeadAlready)
            return;

        // Set before the explosion is created, so a Die that arrives during these steps finds it
        // and returns.
        _isDeadAlready = true;
        SetState(new UnitDeadState());
        _explosion.Create(Transform.Position, Transform.Rotation).owner = SceneObject;
        base.Die(impulse);
    }
}
