/*
 * Wraps an array of items in a record, whose equality compares the array by reference, not by
 * contents.
 */
namespace Game.Scripts.Inventory;

public sealed record AllInventoryItems(InventoryItem[] items);
