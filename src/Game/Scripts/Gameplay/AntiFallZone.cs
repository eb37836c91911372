namespace Game.Scripts;

/// <summary>Puts bodies and walkers that have fallen out of the level back above its edge.</summary>
public sealed class AntiFallZone : Component
{
    private const float ReturnHeight = 30;

    internal Vector2 _fieldSize = new(80, 80);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Has<RigidBody>() || other.SceneObject.Has<CharacterController>())
            other.Transform.Position = new Vector3(Math.Min(_fieldSize.X, other.Transform.Position.X), ReturnHeight, 0);
    }
}
