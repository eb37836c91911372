/*
 * Keeps rockets for reuse; they return on contact or timeout.
 */
namespace Game.Scripts.Weapons.Projectile;

public sealed class ExplosiveProjectilePool : Pool<ExplosiveProjectile>;
