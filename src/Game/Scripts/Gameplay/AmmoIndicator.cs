/*
 * Follows whichever weapon is selected and rewrites the label after a shot, a finished reload or a
 * change of weapon.
 */
using Game.Scripts.Weapons;

namespace Game.Scripts;

/// <summary>The held weapon's magazine and reserve.</summary>
public sealed class AmmoIndicator : SceneSingleton<AmmoIndicator>
{
    /// <summary>Shown while the next reload asks for a rewarded advertisement.</summary>
    public Image rewardImage = null!;

    internal Label _label = null!;

    private WeaponWithAmmo? _currentWeapon;

    protected override void OnStart()
    {
        CameraAndArmsController.Instance.IsWeaponChanged += FollowWeapon;
        // Picks up a weapon that was selected before the subscription.
        FollowWeapon();
    }

    private void FollowWeapon()
    {
        // Leaves the old weapon first, or its events would go on calling Show.
        _currentWeapon?.OnShoot -= Show;
        _currentWeapon?.OnReloadFinished -= Show;
        // Null for a weapon without ammunition, which leaves the label empty.
        _currentWeapon = CameraAndArmsController.Instance.SelectedWeapon as WeaponWithAmmo;
        _currentWeapon?.OnShoot += Show;
        _currentWeapon?.OnReloadFinished += Show;
        Show();
    }

    private void Show() => _label.Text = _currentWeapon is { } weapon ? $"{weapon.Ammo}/{weapon.AmmoInTotal}" : "";
}
