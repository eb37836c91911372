/*
 * Handles aiming, payment and bookkeeping for tools that fill one cell, while subclasses supply
 * Place and the type to book. The outline is made on first equip, then follows the aimed block
 * from frame to frame.
 */
namespace Game.Scripts.Weapons;

/// <summary>Places into the free cell in front of the aimed block, which it outlines.</summary>
public abstract class CellPlacer : PlacingTool
{
    public Template<SceneObject> outlineTemplate = null!;

    private SceneObject? _outline;

    protected abstract ObjectType BookedAs { get; }

    public override void Shoot()
    {
        if (!TakePress())
            return;

        // A balance equal to the cost is enough: 10 coins pay for a cost of 10 and leave 0.
        if (
            BlocksRaycast.TryRaycast(PlacingRay, MaxRange, out _, out Int3 cell, out _, out World? world)
            && Wallet.Money >= Cost
        )
        {
            Place(world, cell);
            Wallet.Money -= Cost;
            ObjectUsageManager.Add(BookedAs);
            MoneySpentManager.Add(BookedAs, Cost);
        }

        // Runs for a press that placed nothing as well, so the shot's sound and animation still
        // play.
        base.Shoot();
    }

    protected abstract void Place(World world, Int3 cell);

    protected override void OnEquip()
    {
        base.OnEquip();
        _outline ??= outlineTemplate.Create();
    }

    protected override void OnUnequip()
    {
        base.OnUnequip();
        _outline?.SetActive(false);
    }

    protected override void OnFrame()
    {
        bool canPlace = BlocksRaycast.TryRaycast(PlacingRay, MaxRange, out Int3 block, out _, out _, out World? world);
        // Also brings the outline back after OnUnequip has hidden it.
        _outline?.SetActive(canPlace);
        if (canPlace)
            _outline?.Transform.SetPlacement(world!.CenterOf(block), world.Transform.Rotation);
    }
}
