/*
 * Spends one round on several bullets, each with its own spread and full damage: 8 pellets of 3
 * can deal 24.
 */
using Game.Scripts.Weapons;

/// <summary>One blast of pellets for each press.</summary>
public sealed class Shotgun : ShootingWeapon
{
    public int shotCount;
    public float knockbackDivider = 2;

    public override void Shoot()
    {
        if (!IsReloading && TakeTimelyPress())
            FireRound(RaycastShoot);
    }

    public void RaycastShoot()
    {
        for (int pellet = 0; pellet < shotCount; pellet++)
            CastBullet(Damage / knockbackDivider);
    }
}
