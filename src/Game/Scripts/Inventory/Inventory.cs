/*
 * Holds the toolbar's items in a list whose positions are the slot numbers, and raises
 * OnItemsChangedInToolbar after a change so that the toolbar can follow. Slots are added or
 * removed by wave actions, run at the start for wave 0 and then whenever a wave's preparation
 * begins. Items set for a limited time are remembered by slot, and OnFrame clears those that have
 * run out.
 */
using Game.Scripts.Waves;

namespace Game.Scripts.Inventory;

/// <summary>The toolbar's items. A slot never holds nothing: an empty one holds an item that says so.</summary>
public sealed class Inventory : SceneSingleton<Inventory>
{
    /// <summary>
    /// Changing this list directly raises no event; going through the methods below does.
    /// </summary>
    public List<InventoryItem> ToolbarItems = [];
    public InventoryItemGiverAction[] actions = [];

    private readonly InventoryItem _emptyItem = new() { isNull = true };
    private readonly Dictionary<int, TempItemData> _tempItems = [];
    private float _accumulator;

    public event Action? OnItemsChangedInToolbar;

    public int GetFirstEmptySlot() => ToolbarItems.FindIndex(item => item.isNull);

    public bool HasEmptySlot() => GetFirstEmptySlot() >= 0;

    /// <summary>Returns the slot, or −1 when none is empty.</summary>
    public int AddItemToFirstEmptySlot(InventoryItem item)
    {
        int slot = GetFirstEmptySlot();
        if (slot >= 0)
            SetItem(item, slot);
        return slot;
    }

    public void SetItem(InventoryItem item, int index) => Put(item, index, "Item not set.");

    /// <summary>The slot is cleared after <paramref name="time"/> seconds, if it still holds the item.</summary>
    public void SetItemTemporary(InventoryItem item, int index, float time)
    {
        SetItem(item, index);
        // SetItem has already logged a bad index, so no timer is kept for one. A second timed item
        // in the same slot replaces the first one's timer.
        if (HasSlot(index))
            _tempItems[index] = new TempItemData(index, item, Time.Now + time);
    }

    public void ClearSlot(int index) => Put(_emptyItem, index, "Slot not cleared.");

    public void AddEmptySlot() => AddToolbarSlotWithItem(_emptyItem);

    public void AddToolbarSlotWithItem(InventoryItem item) => AddToolbarSlotWithItemAt(item, ToolbarItems.Count);

    public void AddToolbarSlotWithItemAt(InventoryItem item, int index)
    {
        // An index past the end appends: 9 in a list of 5 becomes 5. A negative one makes Insert
        // throw.
        ToolbarItems.Insert(Math.Min(index, ToolbarItems.Count), item);
        OnItemsChangedInToolbar?.Invoke();
    }

    public void RemoveToolbarSlotWithItem(InventoryItem? item)
    {
        ToolbarItems.Remove(item!);
        OnItemsChangedInToolbar?.Invoke();
    }

    public void ExecuteActionsForWave(int waveNumber)
    {
        foreach (InventoryItemGiverAction due in actions.Where(action => action.waveNumber == waveNumber))
        {
            foreach (InventoryItem? item in due.items)
            {
                if (due.action == ActionType.Add)
                    AddToolbarSlotWithItem(item ?? _emptyItem);
                else
                    RemoveToolbarSlotWithItem(item);
            }
        }
    }

    /// <summary>
    /// Looks one ahead of the current wave: while that is 0, the actions for wave 1 run.
    /// </summary>
    public void ExecuteActionsForCurrentWave() => ExecuteActionsForWave(MobsSpawner.Instance.CurrentWave + 1);

    protected override void OnStart()
    {
        ExecuteActionsForWave(0);
        MobsSpawner.Instance.OnWavePreparationStarted += ExecuteActionsForCurrentWave;
    }

    protected override void OnFrame()
    {
        _accumulator += Time.Delta;
        if (_accumulator < 1)
            return;

        _accumulator = 0;
        // Checked about once a second, so an item can outlast its time by about that much.
        // Removing entries while enumerating a dictionary is allowed in current .NET but adding is
        // not, so a listener woken by ClearSlot must not set a new timed item.
        foreach ((int slot, InventoryItem item, float deletionTime) in _tempItems.Values)
        {
            // If the slot now holds something else, only the timer is dropped and the newer item
            // stays.
            bool isStillThere = HasSlot(slot) && ToolbarItems[slot] == item;
            if (isStillThere && deletionTime > Time.Now)
                continue;

            _tempItems.Remove(slot);
            if (isStillThere)
                ClearSlot(slot);
        }
    }

    /// <summary>
    /// The cast turns −1 into a huge number, so one comparison refuses both negative and too large
    /// indices.
    /// </summary>
    private bool HasSlot(int index) => (uint)index < ToolbarItems.Count;

    private void Put(InventoryItem item, int index, string refusal)
    {
        if (!HasSlot(index))
        {
            Log.Error($"{refusal} Index is invalid: {index}");
            return;
        }

        ToolbarItems[index] = item;
        OnItemsChangedInToolbar?.Invoke();
    }

    private readonly record struct TempItemData(int SlotIndex, InventoryItem Item, float DeletionTime);
}
