/*
 * Tells receivers of a DamageData what kind of hit it was.
 */
namespace Game.Scripts;

public enum DamageType
{
    Melee,
    Projectile,
    Bullet,
    Explosion,
    Block,
    CollisionWithPhysicalObject,
}
