/*
 * Provides what held weapons share: aiming, press detection, the reload state, and events paired
 * with sounds. Subclasses decide when a shot happens and then call the base Shoot to announce it.
 * A reload runs from StartReloading through the view's animation to EndReloading, with IsReloading
 * set in between.
 */
using Game.Scripts.Inventory;

namespace Game.Scripts.Weapons;

/// <summary>
/// A held item that takes input. The two fire operations are called in every frame their button is held.
/// </summary>
public abstract class Weapon : HeldItem
{
    public float MaxRange = 100;

    /// <summary>Added to the speed of the hands' recoil spring by each shot.</summary>
    public float RecoilForce;

    public Crosshair? Crosshair;
    public SoundConfig? ShootSound;
    public SoundConfig? SecondaryFireSound;
    public SoundConfig? StartReloadingSound;
    public SoundConfig? EndReloadingSound;
    public SoundConfig? EquipSound;
    public SoundConfig? UnequipSound;
    public int WeaponLayer = Layers.HeldItems;

    private bool _hasShot;

    public event Action? OnShoot;
    public event Action? OnSecondaryFire;
    public event Action? OnReloadStarted;
    public event Action? OnReloadFinished;

    public bool IsReloading { get; set; }

    protected static Ray Aim => new(Player.Instance.LookPosition, Player.Instance.LookDirection);

    public virtual void Shoot() => Announce(OnShoot, ShootSound);

    /// <summary>
    /// Arms TakePress again. An override that leaves out the base call cannot rely on TakePress.
    /// </summary>
    public virtual void EndShooting() => _hasShot = false;

    public virtual void SecondaryFire() => Announce(OnSecondaryFire, SecondaryFireSound);

    public virtual void EndSecondaryFire() { }

    public virtual void StartReloading()
    {
        // Callers may ask again while a reload runs; without this check the advertisement, sound
        // and animation would start over.
        if (IsReloading)
            return;

        Advertisements.ShowInterstitial("reload");
        IsReloading = true;
        Announce(OnReloadStarted, StartReloadingSound);
    }

    /// <summary>Called by the reload animation's last event.</summary>
    public virtual void EndReloading()
    {
        IsReloading = false;
        Announce(OnReloadFinished, EndReloadingSound);
    }

    protected virtual void OnEquip()
    {
        CrosshairController.Instance.SetCrosshair(Crosshair);
        IsReloading = false;
        Announce(null, EquipSound);
    }

    protected virtual void OnUnequip()
    {
        // Putting the weapon away can cut off the animation whose last event ends the reload, and
        // a flag left set would block later reloads.
        IsReloading = false;
        Announce(null, UnequipSound);
    }

    /// <summary>True once for each press of the fire button.</summary>
    protected bool TakePress()
    {
        bool isNew = !_hasShot;
        _hasShot = true;
        return isNew;
    }

    /// <summary>
    /// An override must call this, or OnEquip and OnUnequip will not run.
    /// </summary>
    protected override void OnCreated()
    {
        OnEquipped += OnEquip;
        OnUnequipped += OnUnequip;
    }

    protected override void OnStart()
    {
        SceneObject.Layer = WeaponLayer;
        // Inactive parts are included so that those switched on later are on the right layer too.
        SceneObject
            .FindAllInChildren<MeshRenderer>(includeInactive: true)
            .ForEach(part => part.SceneObject.Layer = WeaponLayer);
    }

    protected override void OnValidate()
    {
        if (associatedItem is null)
            Log.Error("Weapon should have an associated item");
    }

    private void Announce(Action? handlers, SoundConfig? sound)
    {
        handlers?.Invoke();
        SoundsManager.Instance.Play(sound, Transform.Position);
    }
}
