namespace Game.Scripts.Inventory;

public sealed class InventoryItem
{
    /// <summary>Stands for an empty slot.</summary>
    public bool isNull;

    /// <summary>A translation key.</summary>
    public string itemName = "New Item";

    public Sprite? icon;
    public Template<HeldItem>? heldTemplate;

    /// <summary>Coins for each use of a placing tool.</summary>
    public int cost;
}

public enum ActionType
{
    Add,
    Remove,
}

/// <summary>
/// Slots given or taken at the start (wave 0) or when a wave's countdown begins. No item gives an empty slot.
/// </summary>
public readonly record struct InventoryItemGiverAction(InventoryItem?[] items, ActionType action, int waveNumber);
