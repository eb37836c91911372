/*
 * Turns the first contact in flight into an explosion that carries the rocket's owner and damage,
 * then ends the rocket.
 */
namespace Game.Scripts.Weapons.Projectile;

/// <summary>A rocket, which explodes on its first contact.</summary>
public sealed class ExplosiveProjectile : Missile
{
    public Template<ExplosionObject> explosionTemplate = null!;

    public ExplosiveProjectile() => damage = 30;

    protected override void ReturnToPool() => ExplosiveProjectilePool.Instance.Return(this);

    protected override void OnContact(Collision collision)
    {
        // Reset clears isShot, so further contacts after the rocket has gone back set off no
        // second explosion.
        if (!isShot)
            return;

        ExplosionObject explosion = explosionTemplate.Create(Transform.Position);
        explosion.owner = _owner;
        explosion.maxDamage = damage;
        EndAt(collision.Contacts[0]);
    }
}
