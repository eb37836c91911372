/*
 * Holds one store tab's data; equality compares items by array reference.
 */
namespace Game.Scripts.UI;

public sealed record StoreTabConfig(string localizationKey, Sprite icon, StoreItemConfig[] items);
