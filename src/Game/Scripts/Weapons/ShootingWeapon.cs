namespace Game.Scripts.Weapons;

/// <summary>A weapon that fires along the look direction, with some spread.</summary>
public abstract class ShootingWeapon : WeaponWithAmmo
{
    private const float CrosshairRecoveryTime = 0.5f;

    public float ShootingDelay = 0.1f;

    /// <summary>Radius of the random offset that is added to the look direction.</summary>
    public float Burst = 0.05f;

    public float Damage = 3;
    public Transform FirePoint = null!;
    public ParticleEffect? shellEjectionPS;
    public LayerMask LayerMask;

    private Routine? _crosshairRoutine;
    private float _lastShootTime;

    protected bool NeedsReload => Ammo == 0 && AmmoInTotal != 0;

    public bool TryShoot()
    {
        if (!CanShoot)
            return false;

        Ammo = Ammo - 1;
        _lastShootTime = Time.Now;
        _crosshairRoutine?.Stop();
        _crosshairRoutine = StartRoutine(KickCrosshair());
        base.Shoot();
        return true;
    }

    public Vector3 GetShootDirection()
    {
        Vector3 look = Player.Instance.LookDirection;
        Vector3 offset = Rng.InsideUnitSphere() * Burst;
        return look + offset - look * Vector3.Dot(offset, look);
    }

    /// <summary>
    /// Casts one shot with its tracer and impact. It damages a block itself; a live damageable is the caller's.
    /// </summary>
    public bool TryRaycast(
        Vector3 direction,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IDamageable? damageable
    )
    {
        bool isHit = Physics.Raycast(new Ray(Aim.Origin, direction), MaxRange, LayerMask, out RayHit hit);
        BulletTrailPool
            .Instance.Spawn()
            .SetLine(FirePoint.Position, isHit ? hit.Point : FirePoint.Position + direction * MaxRange);
        damageable = null;
        if (!isHit)
            return false;

        SceneObject struck = hit.Collider.SceneObject;
        if (struck.TryGet(out ISurface? surface))
            ImpactController.Instance.SpawnImpact(hit.Point, direction, surface.Type);
        if (DamageableUtils.TryGetValidDamageable(struck, out damageable))
            return true;

        Chunk.WorldOf(struck)?.DamageBlock(hit.Point - hit.Normal * World.SurfaceDepth, World.ToBlockDamage(Damage));
        return false;
    }

    /// <summary>Called by the fire animation.</summary>
    public void EjectShell() => shellEjectionPS?.Play();

    /// <summary>True once for each press. A press that comes too soon after the last shot is used up.</summary>
    protected bool TakeTimelyPress() => TakePress() && Time.Now - _lastShootTime >= ShootingDelay;

    /// <summary>Fires one round if there is one, and reloads when the magazine is empty.</summary>
    protected void FireRound(Action cast)
    {
        if (TryShoot())
            cast();
        if (NeedsReload)
            StartReloading();
    }

    protected void CastBullet(float? push)
    {
        Vector3 direction = GetShootDirection();
        if (!TryRaycast(direction, out IDamageable? victim))
            return;

        victim.TakeDamage(new DamageData(Damage, direction, Damage, Player.Instance, DamageType.Bullet));
        if (push is { } force)
            victim.AddImpulse(direction, force);
    }

    private static IEnumerator<Wait> KickCrosshair()
    {
        for (float t = 0; t < 1; )
        {
            t += Time.Delta / CrosshairRecoveryTime;
            CrosshairController.Instance.SetDistanceFromCenter(1 - t);
            yield return Wait.NextFrame;
        }
    }
}
