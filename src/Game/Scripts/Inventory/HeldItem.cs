/*
 * Moves an object into and out of the hands by parenting it and switching it on or off. Both
 * methods raise their event last, so listeners find the object already placed and active, or
 * already detached and inactive.
 */
namespace Game.Scripts.Inventory;

/// <summary>Something that the player can hold. It is active only while held.</summary>
public class HeldItem : Component
{
    public InventoryItem associatedItem = null!;
    public Vector3 inHandsOffset;

    public event Action? OnEquipped;
    public event Action? OnUnequipped;

    public void Equip(Transform parent)
    {
        Transform.SetParent(parent);
        Transform.LocalPosition = inHandsOffset;
        Transform.LocalRotation = Quaternion.Identity;
        SceneObject.SetActive(true);
        OnEquipped?.Invoke();
    }

    public void Unequip()
    {
        Transform.SetParent(null);
        SceneObject.SetActive(false);
        OnUnequipped?.Invoke();
    }
}
