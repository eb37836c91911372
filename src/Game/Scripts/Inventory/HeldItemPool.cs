using Game.Scripts.MobileControls;
using Game.Scripts.Weapons;

namespace Game.Scripts.Inventory;

/// <summary>Puts the selected item into the hands, keeping one object for each item, and carries input to it.</summary>
public sealed class HeldItemPool : SceneSingleton<HeldItemPool>
{
    public Transform hands = null!;

    internal Sprite _physgunShootButtonIcon = null!;
    internal Sprite _shootButtonIcon = null!;

    /// <summary>
    /// Seconds for which the cursor must have been locked, so that the click that locks it does not fire.
    /// </summary>
    internal float _canShootAfter = 0.25f;

    private readonly Dictionary<InventoryItem, HeldItem> Items = [];
    private float _lastLockedTime;
    private bool _isLMBStartedBeforeControlsActive;

    /// <summary>
    /// The left button's present press began before input reached the weapon: it took the mouse, or was made in a
    /// window or within <see cref="_canShootAfter"/> of the lock. It reaches nothing until it is let go.
    /// </summary>
    private bool _isPressSpent;
    private HeldItem? _selectedItem;

    public Weapon? SelectedWeapon => _selectedItem as Weapon;

    public HeldItem? Get(InventoryItem? item, Transform parent)
    {
        if (item is not { isNull: false, heldTemplate: { } template })
            return null;

        if (!Items.TryGetValue(item, out HeldItem? held))
            Items[item] = held = template.Create();
        held.Equip(parent);
        return held;
    }

    public void Return(HeldItem heldItem) => heldItem.Unequip();

    /// <summary>The item already held is put away and taken out again too.</summary>
    public void UpdateCurrentlySelectedItem(InventoryItem? item)
    {
        _selectedItem?.Unequip();
        _selectedItem = Get(item, hands);
        if (IsMobile)
            ShowTouchButtons(MobileInput.Instance);
        if (SelectedWeapon is { } weapon)
            CameraAndArmsController.Instance.InitHands(weapon);
    }

    protected override void OnStart() => Toolbar.Instance.OnItemSelected += UpdateCurrentlySelectedItem;

    protected override void OnFrame()
    {
        // Followed also while nothing is held and while the run is lost, for the press that comes after.
        if (IsDesktop)
            FollowCursor();
        if (SelectedWeapon is not { } weapon || Player.Instance.IsLost)
            return;

        if (!Player.Instance.IsControlsActive)
        {
            _isLMBStartedBeforeControlsActive = Input.IsHeld(Key.MouseLeft);
            return;
        }

        _isLMBStartedBeforeControlsActive &= Input.IsHeld(Key.MouseLeft);
        if (Time.Now - _lastLockedTime >= _canShootAfter)
            Dispatch(weapon);
    }

    /// <summary>A card over the game counts as freeing the cursor, since the player clicks there.</summary>
    private void FollowCursor()
    {
        if (!Cursor.IsLocked || Input.IsCaptured)
            _lastLockedTime = Time.Now;
        _isPressSpent = Input.IsHeld(Key.MouseLeft) && (_isPressSpent || Time.Now - _lastLockedTime < _canShootAfter);
    }

    private static void Drive(
        Weapon weapon,
        bool fires,
        bool endsFire,
        bool firesSecondary,
        bool endsSecondary,
        bool reloads
    )
    {
        if (fires)
            weapon.Shoot();
        if (endsFire)
            weapon.EndShooting();
        if (firesSecondary)
            weapon.SecondaryFire();
        if (endsSecondary)
            weapon.EndSecondaryFire();
        if (reloads)
            weapon.StartReloading();
    }

    private void Dispatch(Weapon weapon)
    {
        if (IsMobile && MobileInput.Instance is var touch)
        {
            Drive(
                weapon,
                touch.IsShootButtonDown,
                touch.IsShootButtonUp,
                touch.IsSecondaryButtonDown,
                touch.IsSecondaryButtonUp,
                touch.IsReloadButtonDown
            );
        }
        else if (!_isLMBStartedBeforeControlsActive && !_isPressSpent)
        {
            Drive(
                weapon,
                Input.IsHeld(Key.MouseLeft),
                Input.WasReleased(Key.MouseLeft),
                Input.IsHeld(Key.MouseRight),
                Input.WasReleased(Key.MouseRight),
                Input.WasPressed(Key.R)
            );
        }
    }

    private void ShowTouchButtons(MobileInput touch)
    {
        bool fires = SelectedWeapon is not (null or PlacingTool);
        bool grabs = SelectedWeapon is Physgun;
        touch.shootButton.SceneObject.SetActive(fires);
        touch.secondaryFireButton.SceneObject.SetActive(grabs);
        touch.reloadButton.SceneObject.SetActive(fires && !grabs);
        touch.shootButton.Icon.Sprite = grabs ? _physgunShootButtonIcon : _shootButtonIcon;
    }
}
