/*
 * Draws one item and reports taps and remove clicks, leaving the response to the toolbar. Both
 * events carry Index, so the toolbar has to renew it whenever slots are matched to the items
 * again. While enabled, the slot rewrites its cost text when the wallet's money changes.
 */
namespace Game.Scripts.Inventory;

/// <summary>One slot of the toolbar.</summary>
public sealed class ToolbarSlot : Component, IPointerHandler
{
    internal Image _itemImage = null!;
    internal Image _costBackgroundImage = null!;
    internal SceneObject _lockOverlay = null!;
    internal Label _costText = null!;
    internal Label _keyText = null!;
    internal Color _enoughMoneyColor = Color.White;
    internal Color _notEnoughMoneyColor = Color.Red;
    internal Button _removeButton = null!;

    public event Action<int>? OnTap;
    public event Action<int>? OnRemoveClicked;

    public int Index { get; set; }

    public InventoryItem? Item { get; private set; }

    /// <summary>
    /// Only the overlay changes here; it is Toolbar.SelectSlot that passes over locked slots.
    /// </summary>
    public bool IsLocked
    {
        get;
        set
        {
            field = value;
            _lockOverlay.SetActive(value);
        }
    }

    public void SetItem(InventoryItem item)
    {
        _costBackgroundImage.Enabled = false;
        _costText.Enabled = false;
        Item = item;
        _itemImage.Transform.LocalPosition = Vector3.Zero;
        _itemImage.Sprite = item.icon;
        // An empty item is hidden by a transparent tint, while the image itself stays enabled.
        _itemImage.Color = item.isNull ? Color.Clear : Color.White;
    }

    public void SetKey(string key)
    {
        if (IsDesktop)
            _keyText.Text = key;
    }

    public void SetEditMode(bool active) => _removeButton.SceneObject.SetActive(active);

    public void UpdateCost()
    {
        // Having exactly the cost counts as enough. Without an item the comparison with null is
        // false, which also gives the colour for enough money.
        _costText.Color = Wallet.Money < Item?.cost ? _notEnoughMoneyColor : _enoughMoneyColor;
        _costText.Text = $"{Item?.cost} <sprite=0>";
    }

    public void RemoveClicked() => OnRemoveClicked?.Invoke(Index);

    public void OnPointerDown(PointerRecord pointer) => OnTap?.Invoke(Index);

    protected override void OnStart() => _removeButton.Clicked += RemoveClicked;

    protected override void OnEnabled() => Wallet.OnMoneyChanged += UpdateCost;

    protected override void OnDisabled() => Wallet.OnMoneyChanged -= UpdateCost;
}
