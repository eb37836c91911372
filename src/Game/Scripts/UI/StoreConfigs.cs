using Game.Scripts.Inventory;

namespace Game.Scripts.UI;

public enum StoreItemType
{
    Default,

    /// <summary>Given for five minutes after a rewarded advertisement.</summary>
    ForReward,

    /// <summary>Given at once; each use costs coins.</summary>
    Paid,

    RequiresToBeFoundOnMap,
}

public sealed record StoreItemConfig(StoreItemType type, string localizationKey, InventoryItem inventoryItem)
{
    public int cost => inventoryItem.cost;

    public bool IsDefault => type == StoreItemType.Default;

    public bool IsRewarded => type == StoreItemType.ForReward;

    public bool IsPaid => type == StoreItemType.Paid;

    public Sprite? Icon => inventoryItem.icon;
}

public sealed record StoreTabConfig(string localizationKey, Sprite icon, StoreItemConfig[] items);
