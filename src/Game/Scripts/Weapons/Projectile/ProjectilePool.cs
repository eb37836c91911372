/*
 * Keeps arrows for reuse; they return on impact or timeout.
 */
namespace Game.Scripts.Weapons.Projectile;

public sealed class ProjectilePool : Pool<Projectile>;
