using Game.Scripts.Inventory;
using Game.Scripts.UI;

/// <summary>A weapon lying in the level, offered to the player who walks into it.</summary>
public sealed class WeaponPickup : Component
{
    public InventoryItem weaponItem = null!;
    public SceneObject model = null!;
    public float animationHeight = 0.25f;
    public float animationHeightSpeed = 1;
    public float rotationSpeed = 20;

    /// <summary>Gives the item: into the first empty slot, or else in place of what is selected.</summary>
    public void Claim()
    {
        if (Inventory.Instance.AddItemToFirstEmptySlot(weaponItem) is >= 0 and var slot)
            Toolbar.Instance.SelectSlot(slot);
        else
            Inventory.Instance.SetItem(weaponItem, Toolbar.Instance.SelectedSlotIndex);
        Store.Instance.pickedUpItems.Add(weaponItem);
        SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        model.Transform.LocalPosition = Vector3.Up * animationHeight * MathF.Sin(Time.Now * animationHeightSpeed);
        model.Transform.Rotate(0, rotationSpeed * Time.Delta, 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Has<PlayerCharacterController>())
            WeaponPickupUI.Instance.Show(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Has<PlayerCharacterController>())
            WeaponPickupUI.Instance.Hide();
    }
}
