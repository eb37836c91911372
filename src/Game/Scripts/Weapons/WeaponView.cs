/*
 * Turns a weapon's shot and reload events into animator triggers. It listens only while enabled,
 * and subclasses can override the handlers or add more.
 */
namespace Game.Scripts.Weapons;

/// <summary>Plays the animations of the weapon on the same object.</summary>
public abstract class WeaponView : Component
{
    public Animator animator = null!;
    public string ShootTriggerName = "Shoot";
    public string ReloadTriggerName = "ReloadStarted";

    /// <summary>
    /// Looked up on first use and then kept, so it works whenever OnEnabled runs.
    /// </summary>
    protected Weapon Weapon => field ??= SceneObject.Get<Weapon>();

    protected override void OnEnabled()
    {
        Weapon.OnReloadStarted += StartReloading;
        Weapon.OnShoot += Shoot;
        animator.SetTrigger("Idle");
    }

    protected override void OnDisabled()
    {
        Weapon.OnReloadStarted -= StartReloading;
        Weapon.OnShoot -= Shoot;
    }

    protected virtual void Shoot() => animator.SetTrigger(ShootTriggerName);

    protected virtual void StartReloading() => animator.SetTrigger(ReloadTriggerName);
}
