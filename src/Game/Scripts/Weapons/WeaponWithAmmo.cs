using Game.Scripts.MobileControls;
using OrvaneKit.Advertisement;

namespace Game.Scripts.Weapons;

/// <summary>
/// A weapon with a magazine and a reserve. An empty reserve is refilled for a rewarded advertisement.
/// </summary>
public abstract class WeaponWithAmmo : Weapon
{
    public int Ammo = 30;
    public int MaxAmmo = 30;
    public int AmmoInTotal = 60;
    public int AmmoAfterRewardedAd = 60;
    public bool IsInfinite;

    public bool CanShoot => Ammo > 0 && !IsReloading;

    private bool IsReserveEmpty => !IsInfinite && AmmoInTotal <= 0;

    private static SceneObject RewardBadge =>
        (IsMobile ? MobileInput.Instance.reloadButton.rewardedAdImage : AmmoIndicator.Instance.rewardImage).SceneObject;

    public bool TryConsumeAmmo() => Ammo > 0 && Ammo-- > 0;

    public override void StartReloading()
    {
        if (IsReloading || Ammo >= MaxAmmo)
            return;

        // The game is frozen for as long as an advertisement shows, which stands in for a flag that could get stuck.
        if (!IsReserveEmpty)
            base.StartReloading();
        else if (Time.Scale != 0)
            AdController.ShowReward(Refill, placement: "");
    }

    public override void EndReloading()
    {
        int loaded = IsInfinite ? MaxAmmo - Ammo : Math.Min(MaxAmmo - Ammo, AmmoInTotal);
        Ammo += loaded;
        AmmoInTotal -= IsInfinite ? 0 : loaded;
        base.EndReloading();
        RewardBadge.SetActive(IsReserveEmpty);
    }

    protected override void OnEquip()
    {
        base.OnEquip();
        RewardBadge.SetActive(IsReserveEmpty);
    }

    protected override void OnUnequip()
    {
        base.OnUnequip();
        RewardBadge.SetActive(false);
    }

    private void Refill()
    {
        Advertisements.ReportReward("weapon_reload");
        AmmoInTotal = AmmoAfterRewardedAd;
        if (IsMobile)
            MobileInput.Instance.reloadButton.IsDown = false;
        base.StartReloading();
    }
}
