using Game.Scripts.Weapons;
using Game.Scripts.Weapons.Projectile;

/// <summary>One rocket for each press. It reloads by itself a moment after the last.</summary>
public sealed class RocketLauncher : ShootingWeapon
{
    /// <summary>Without effect: rockets come from their pool.</summary>
    public Template<ExplosiveProjectile>? rocketTemplate;

    /// <summary>The rocket seen in the tube.</summary>
    public SceneObject rocketInLauncher = null!;

    public float rocketVelocity = 30;

    public override void Shoot()
    {
        if (IsReloading || !TakeTimelyPress())
            return;

        if (TryShoot())
            ShootRocket();
        if (!NeedsReload)
            return;

        rocketInLauncher.SetActive(false);
        StartRoutine(ReloadWithDelay());
    }

    public void ShootRocket()
    {
        Vector3 direction = GetShootDirection();
        ExplosiveProjectilePool
            .Instance.Spawn(Aim.Origin + direction, Quaternion.Looking(direction))
            .Shoot(rocketVelocity, Player.Instance.SceneObject);
    }

    public override void EndReloading()
    {
        rocketInLauncher.SetActive(true);
        base.EndReloading();
    }

    protected override void OnEquip()
    {
        base.OnEquip();
        if (NeedsReload)
            StartReloading();
    }

    private IEnumerator<Wait> ReloadWithDelay()
    {
        yield return Wait.Seconds(0.25f);
        StartReloading();
    }
}
