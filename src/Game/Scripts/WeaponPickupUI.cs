/*
 * Offers a weapon pickup in exchange for watching an advertisement. Show remembers the pickup and
 * opens the panel, and the button starts the advertisement with Give as its reward callback, which
 * claims the remembered pickup.
 */
using OrvaneKit.Advertisement;

/// <summary>The panel that offers a pickup for a rewarded advertisement.</summary>
public sealed class WeaponPickupUI : SceneSingleton<WeaponPickupUI>
{
    public SceneObject panel = null!;
    public Button getButton = null!;
    public Label weaponName = null!;

    private WeaponPickup? currentPickup;

    public void Show(WeaponPickup pickup)
    {
        weaponName.Text = Translations.Get(pickup.weaponItem.itemName);
        currentPickup = pickup;
        panel.SetActive(true);
    }

    /// <summary>
    /// Leaves currentPickup set, so a reward that arrives after the panel has closed still claims
    /// the pickup shown last.
    /// </summary>
    public void Hide() => panel.SetActive(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        Hide();
        getButton.Clicked += () => AdController.ShowReward(Give, placement: "");
    }

    private void Give()
    {
        Advertisements.ReportReward("weapon_pickup");
        currentPickup?.Claim();
        Hide();
    }
}
