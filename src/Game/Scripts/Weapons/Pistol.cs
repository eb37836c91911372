/*
 * Fires one bullet for a timely press, pushing the victim by damage over divider: 3 / 2 = 1.5 by
 * default.
 */
namespace Game.Scripts.Weapons;

/// <summary>One shot for each press.</summary>
public sealed class Pistol : ShootingWeapon
{
    public float knockbackDivider = 2;

    public override void Shoot()
    {
        if (TakeTimelyPress())
            FireRound(RaycastShoot);
    }

    public void RaycastShoot() => CastBullet(Damage / knockbackDivider);
}
