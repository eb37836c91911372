/*
 * Swaps the bomb for a blast at its position; whoever needs the bomb's collider gets it from here.
 */
namespace Game.Scripts;

/// <summary>Explodes on its first contact.</summary>
public sealed class Bomb : Component
{
    public Template<ExplosionObject> explosion = null!;

    public Collider Collider => SceneObject.Get<Collider>();

    protected override void OnContact(Collision collision)
    {
        explosion.Create(Transform.Position);
        SceneObject.Destroy();
    }
}
