/*
 * Gives a crowd a target that counts as the player but holds out for as long as it is attacked.
 * Create builds the scene object with a controller and two capsules and adds the Decoy last; the
 * calls that would hurt, push or kill it do nothing, and its health stays at 1 of 1.
 */
using Game.Scripts;

namespace Bench;

/// <summary>What a crowd chases in the player's stead: his kind and his colliders, and never hurt.</summary>
internal sealed class Decoy : Component, IDamageable
{
    private const float Height = 1.8f;

    public float Health => 1;

    public float MaxHealth => 1;

    public bool IsInvincible => true;

    Transform? IDamageable.Transform => Transform;

    SceneObject? IDamageable.SceneObject => SceneObject;

    public Vector3 Center => Vector3.Zero;

    public TargetType TargetType => TargetType.Player;

    /// <summary>
    /// Handlers are dropped, not kept: health is a constant, so there is no change to announce.
    /// </summary>
    public event Action? OnHealthChanged
    {
        add { }
        remove { }
    }

    public event Action? OnDeath
    {
        add { }
        remove { }
    }

    public static Decoy Create()
    {
        var body = new SceneObject("Decoy") { Layer = Layers.PlayerBody };
        body.Add(new CharacterController { Height = Height, Radius = 0.35f });
        body.Add(
            new CapsuleCollider
            {
                LayerOverride = Layers.FriendlyDamageables,
                Height = Height,
                Radius = 0.35f,
            }
        );
        // A wider capsule on a layer of its own, 2.2 high and 1.2 in radius against the body's 1.8
        // and 0.35.
        body.AddChild("Personal space")
            .Add(
                new CapsuleCollider
                {
                    LayerOverride = Layers.PersonalSpace,
                    Height = Height + 0.4f,
                    Radius = 1.2f,
                }
            );
        return body.Add(new Decoy());
    }

    public void TakeDamage(DamageData data) { }

    public void Die(Vector3 impulse) { }

    public void SetHealth(float health) { }

    public void AddImpulse(Vector3 direction, float force) { }

    public void FindBlocksCollisions() { }
}
