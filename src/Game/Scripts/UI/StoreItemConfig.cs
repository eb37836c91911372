/*
 * Describes a store entry: its inventory item, from which price and icon are read, and the type
 * that decides how it is given.
 */
using Game.Scripts.Inventory;

namespace Game.Scripts.UI;

public sealed record StoreItemConfig(StoreItemType type, string localizationKey, InventoryItem inventoryItem)
{
    public int cost => inventoryItem.cost;

    public bool IsDefault => type == StoreItemType.Default;

    public bool IsRewarded => type == StoreItemType.ForReward;

    public bool IsPaid => type == StoreItemType.Paid;

    public Sprite? Icon => inventoryItem.icon;
}
