/*
 * Mirrors the inventory's list as slot objects, tracks the selected index and tells listeners
 * which item is selected. Fill starts it all: it subscribes to inventory changes, builds the slots
 * and a few frames later selects the first. From then on keys, the wheel and taps go through
 * SelectSlot, and inventory changes through UpdateToolbar; both announce the selected item and
 * slide the selector to it. Slot i shows item i, so the slots must be matched to the list before
 * one is selected.
 */
namespace Game.Scripts.Inventory;

/// <summary>The row of slots, and which of them is selected.</summary>
public sealed class Toolbar : SceneSingleton<Toolbar>
{
    private const float SelectorMoveTime = 0.25f;

    /// <summary>
    /// A key's position here is the index it selects: 1 gives 0, 9 gives 8, 0 gives 9 and = gives
    /// 11.
    /// </summary>
    private static readonly Key[] SlotKeys =
    [
        .. Enumerable.Range(1, 9).Select(digit => Key.Digit0 + digit),
        Key.Digit0,
        Key.Minus,
        Key.Equal,
    ];

    internal Template<ToolbarSlot> _toolbarSlotTemplate = null!;
    internal Transform _toolbarSlotsParent = null!;
    internal Transform _toolbarSelector = null!;
    internal float _mouseWheelScrollThreshold = 1;
    internal string[] _keyNamesAfter9 = ["0", "-", "="];

    private readonly List<ToolbarSlot> _toolbarSlots = [];
    private bool _isInEditMode;
    private float _scrollAccumulator;
    private Tween? _selectorMoveTween;

    public event Action<InventoryItem?>? OnItemSelected;

    /// <summary>−1 while nothing is selected.</summary>
    public int SelectedSlotIndex { get; private set; } = -1;

    public int SlotsCount => _toolbarSlots.Count;

    private static List<InventoryItem> Items => Inventory.Instance.ToolbarItems;

    /// <summary>Wraps round at both ends, and passes on to the right over locked slots.</summary>
    public void SelectSlot(int index)
    {
        if (SlotsCount == 0)
            return;

        // With 5 slots, 5 wraps to 0 and 7 to 2, while −1 leaves the remainder −1 and goes to 4.
        SelectedSlotIndex = index % SlotsCount < 0 ? SlotsCount - 1 : index % SlotsCount;
        if (_toolbarSlots.TrueForAll(slot => slot.IsLocked))
        {
            Log.Error("All toolbar slots are locked, cannot select any");
            return;
        }

        // This ends because the check above made sure that at least one slot is unlocked.
        while (_toolbarSlots[SelectedSlotIndex].IsLocked)
            SelectedSlotIndex = (SelectedSlotIndex + 1) % SlotsCount;
        OnItemSelected?.Invoke(Items[SelectedSlotIndex]);
        UpdateSelectorPosition();
    }

    public void SelectSlot(InventoryItem item)
    {
        if (Items.Contains(item))
            SelectSlot(Items.IndexOf(item));
        else
            Log.Error("Item not found in toolbar");
    }

    /// <summary>Matches the slots to the inventory, and announces the selected item again.</summary>
    public void UpdateToolbar()
    {
        // Surplus slots go from the end, so those that stay keep their index and their handlers.
        for (; SlotsCount > Items.Count; _toolbarSlots.RemoveAt(SlotsCount - 1))
            _toolbarSlots[^1].SceneObject.Destroy();
        for (int i = 0; i < Items.Count; i++)
        {
            ToolbarSlot slot = i < SlotsCount ? _toolbarSlots[i] : AddSlot();
            slot.Index = i;
            slot.SetItem(Items[i]);
            slot.SetEditMode(_isInEditMode);
            // Slots 0 to 8 show 1 to 9, slot 9 shows the first of the extra names, and slots
            // beyond those names show nothing.
            slot.SetKey(i < 9 ? $"{i + 1}" : _keyNamesAfter9.ElementAtOrDefault(i - 9) ?? "");
        }

        if (SelectedSlotIndex < 0)
            return;

        // If the selected last slot is gone, the new last one takes over. With no slots left the
        // index becomes −1 and null is announced.
        SelectedSlotIndex = Math.Min(SelectedSlotIndex, SlotsCount - 1);
        UpdateSelectorPosition();
        OnItemSelected?.Invoke(Items.ElementAtOrDefault(SelectedSlotIndex));
    }

    public void UpdateSelectorPosition()
    {
        // The cast also catches −1, when nothing is selected.
        if ((uint)SelectedSlotIndex >= SlotsCount)
            return;

        // Slots may just have been added or removed, so the layout is rebuilt before the position
        // is read; otherwise the selector could head for an outdated place.
        _toolbarSlotsParent.SceneObject.Get<Widget>().RebuildLayout();
        _selectorMoveTween?.Stop();
        Vector3 place = _toolbarSelector.Parent!.InverseTransformPoint(
            _toolbarSlots[SelectedSlotIndex].Transform.Position
        );
        _selectorMoveTween = Tween.LocalPosition(_toolbarSelector, place, SelectorMoveTime).InRealTime();
    }

    public void SetEditMode(bool active)
    {
        _isInEditMode = active;
        _toolbarSlots.ForEach(slot => slot.SetEditMode(active));
    }

    public void ToggleSelector(bool active) => _toolbarSelector.SceneObject.SetActive(active);

    public void OnSlotTapped(int index) => SelectSlot(index);

    /// <summary>Leaves the hands empty, whichever slot is selected.</summary>
    public void OnSlotRemoveClicked(int index)
    {
        Inventory.Instance.ClearSlot(index);
        // Clearing the slot makes UpdateToolbar announce the selected item again. This call has to
        // come after it, so that the empty item now in the slot is the last one listeners hear of.
        OnItemSelected?.Invoke(Items[index]);
    }

    public void UnsubscribeFromAllSlots() => _toolbarSlots.ForEach(slot => slot.OnTap -= OnSlotTapped);

    protected override void OnStart() => StartRoutine(Fill());

    protected override void OnDestroyed() => UnsubscribeFromAllSlots();

    protected override void OnFrame()
    {
        if (Array.FindIndex(SlotKeys, Input.WasPressed) is >= 0 and var pressed)
        {
            SelectSlot(pressed);
        }
        else if (Math.Abs(_scrollAccumulator += Input.Wheel) > _mouseWheelScrollThreshold)
        {
            // Small wheel movements add up until they pass the threshold. That moves the selection
            // by one slot, however far the wheel went, and counting starts again from zero.
            SelectSlot(SelectedSlotIndex + Math.Sign(_scrollAccumulator));
            _scrollAccumulator = 0;
        }
    }

    private IEnumerator<Wait> Fill()
    {
        yield return Wait.NextFrame;
        Inventory.Instance.OnItemsChangedInToolbar += UpdateToolbar;
        // Picks up the changes made before the subscription. While nothing is selected it
        // announces no item; SelectSlot does that below.
        UpdateToolbar();
        yield return Wait.Frames(3);
        SelectSlot(0);
    }

    private ToolbarSlot AddSlot()
    {
        ToolbarSlot slot = _toolbarSlotTemplate.Create(_toolbarSlotsParent);
        slot.OnTap += OnSlotTapped;
        slot.OnRemoveClicked += OnSlotRemoveClicked;
        _toolbarSlots.Add(slot);
        return slot;
    }
}
