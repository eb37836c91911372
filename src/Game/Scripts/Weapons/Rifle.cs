using Game.Scripts.Weapons;

/// <summary>Fires for as long as the button is held, the first shot one delay after the press.</summary>
public sealed class Rifle : ShootingWeapon
{
    private float _t;

    public override void Shoot()
    {
        if (IsReloading)
            return;

        _t += Time.Delta;
        if (_t < ShootingDelay)
            return;

        _t = 0;
        FireRound(RaycastShoot);
    }

    public override void EndShooting() => _t = 0;

    public void RaycastShoot() => CastBullet(push: null);
}
