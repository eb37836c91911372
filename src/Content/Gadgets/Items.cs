/*
 * Defines the items of the toolbar, sorts them into the store's tabs and plans which slots and
 * gifts come with which wave. An item keeps a function that makes its held object, so no weapon or
 * figure is built until that function is called. The tabs are built from the items and the full
 * list from the tabs, which ties the static members to the order they are written in. Pickup puts
 * a model of such an item into the world to be collected.
 */
using Content.Terrain;
using Content.Units;
using Game.Scripts.UI;

namespace Content.Gadgets;

/// <summary>Everything that can be in the toolbar, and where the store shows it.</summary>
public static class Items
{
    /// <summary>
    /// The name does double duty: in lower case it is also the icon's file name, so this one needs
    /// icons/pistol.png.
    /// </summary>
    public static readonly InventoryItem Pistol = Item("Pistol", 0, Arsenal.Pistol);
    public static readonly InventoryItem Rifle = Item("Rifle", 0, Arsenal.Rifle);
    public static readonly InventoryItem Shotgun = Item("Shotgun", 0, Arsenal.Shotgun);
    public static readonly InventoryItem RocketLauncher = Item("RocketLauncher", 0, Arsenal.RocketLauncher);
    public static readonly InventoryItem Physgun = Item("Physgun", 0, Arsenal.Physgun);

    public static readonly InventoryItem Planks = Item(
        "Planks",
        2,
        item => Arsenal.BlockPlacer(item, Blocks.OakPlanks)
    );
    public static readonly InventoryItem Cactus = Item("Cactus", 10, item => Arsenal.BlockPlacer(item, Blocks.Cactus));
    public static readonly InventoryItem Honey = Item("Honey", 8, item => Arsenal.BlockPlacer(item, Blocks.Honey));
    public static readonly InventoryItem BladeFan = Item("BladeFan", 120, Arsenal.BladeFanPlacer);

    /// <summary>
    /// The ally and its figure are passed as methods, not as results, so the placer can make them
    /// when it needs them.
    /// </summary>
    public static readonly InventoryItem Knight = Item(
        "Knight",
        100,
        item => Arsenal.UnitPlacer(item, Allies.Knight, FriendlyFigures.Knight)
    );
    public static readonly InventoryItem Archer = Item(
        "Archer",
        140,
        item => Arsenal.UnitPlacer(item, Allies.Archer, FriendlyFigures.Archer)
    );
    public static readonly InventoryItem Giant = Item(
        "Giant",
        450,
        item => Arsenal.UnitPlacer(item, Allies.Giant, FriendlyFigures.Giant)
    );

    /// <summary>
    /// The first entry also lends its icon to the store's tab, so a new order here can change the
    /// tab's look.
    /// </summary>
    public static readonly InventoryItem[] Hybrids =
    [
        Hybrid(TargetType.Plonkaro, 80),
        Hybrid(TargetType.Pelvanto, 150),
        Hybrid(TargetType.FendaloKrumo, 180),
        Hybrid(TargetType.Mossopino, 240),
        Hybrid(TargetType.DubDubVelko, 340),
        Hybrid(TargetType.Grokkum, 520),
        Hybrid(TargetType.Vendiroso, 260),
        Hybrid(TargetType.ZoppertoGrinvalo, 400),
        Hybrid(TargetType.Torbelli, 650),
    ];

    /// <summary>
    /// Must stay below the items and the hybrids, whose icons and entries it reads as it is built.
    /// </summary>
    public static StoreTabConfig[] StoreTabs { get; } =
    [
        new(
            "Weapons",
            Pistol.icon!,
            [
                Entry(StoreItemType.Default, Pistol),
                Entry(StoreItemType.Default, Physgun),
                Entry(StoreItemType.RequiresToBeFoundOnMap, Shotgun),
                Entry(StoreItemType.RequiresToBeFoundOnMap, Rifle),
                Entry(StoreItemType.ForReward, RocketLauncher),
            ]
        ),
        new("Defences", Planks.icon!, Paid(Planks, Honey, Cactus, BladeFan)),
        new("Allies", Knight.icon!, Paid(Knight, Archer, Giant)),
        new("Hybrids", Hybrids[0].icon!, Paid(Hybrids)),
    ];

    /// <summary>
    /// Gathered from the tabs, so an item that is in no tab is missing here too. The order is that
    /// of the tabs and their entries.
    /// </summary>
    public static AllInventoryItems All { get; } =
        new([.. StoreTabs.SelectMany(tab => tab.items).Select(entry => entry.inventoryItem)]);

    /// <summary>
    /// The toolbar starts small and grows over the first waves. An empty entry is a free slot. Only the start hands
    /// out items: by any later wave the player may have taken the same from the store, and a gift would be a copy.
    /// </summary>
    public static InventoryItemGiverAction[] Schedule { get; } =
    [
        new([Pistol, Physgun, Planks, null], ActionType.Add, waveNumber: 0),
        new([null], ActionType.Add, waveNumber: 3),
        new([null], ActionType.Add, waveNumber: 4),
        new([null, null], ActionType.Add, waveNumber: 5),
        new([null], ActionType.Add, waveNumber: 7),
    ];

    /// <summary>A weapon that floats over the ground, waiting to be found.</summary>
    public static WeaponPickup Pickup(SceneObject parent, Vector3 feet, InventoryItem item, SceneObject model)
    {
        // The zone's centre is one unit above the feet. Everything else is hung on this root, so
        // it all shares the zone's place.
        SceneObject root = Landscape
            .Zone(parent, $"{item.itemName} pickup", feet + Vector3.Up, new Vector3(2.4f, 1, 2.4f))
            .SceneObject;
        // The model passes to the pickup, which scales it to 2.2 times its held size and is given
        // it below to bob and turn.
        root.Adopt(model);
        model.Transform.LocalScale = new Vector3(2.2f);
        Effects.Emitter(
            root,
            Effects.Flames with
            {
                Rate = 10,
                Radius = 0.7f,
                Lifetime = 1,
                Gravity = -1,
                Size = 0.2f,
                EndColor = Palette.Cream,
            },
            Materials.Spark
        );
        MinimapTrackable star = root.Add(new MinimapTrackable { _markerType = Markers.Treasure });
        // Ties the star on the minimap to the pickup's end. The marker has to be added first, as
        // its removal is what the cue is given.
        root.Add(new Cue { Vanished = star.RemoveMarker });
        return root.Add(
            new WeaponPickup
            {
                weaponItem = item,
                model = model,
                animationHeight = 0.12f,
                animationHeightSpeed = 2,
                rotationSpeed = 60,
            }
        );
    }

    /// <summary>
    /// Takes two steps because the held object needs the item it belongs to: the item must exist
    /// before the template can capture it. The function given by the caller runs when the template
    /// does, not here.
    /// </summary>
    private static InventoryItem Item(string name, int cost, Func<InventoryItem, HeldItem> hold)
    {
        var item = new InventoryItem
        {
            itemName = name,
            cost = cost,
            icon = Sprite.Load($"icons/{name.ToLowerInvariant()}.png"),
        };
        item.heldTemplate = () => hold(item);
        return item;
    }

    /// <summary>
    /// The kind's own name serves as the item's name and so picks the icon too. The lambdas capture
    /// the kind, so one method covers the whole table.
    /// </summary>
    private static InventoryItem Hybrid(TargetType kind, int cost) =>
        Item(
            $"{kind}",
            cost,
            item => Arsenal.UnitPlacer(item, () => Allies.Hybrid(kind), () => HybridFigures.Of(kind))
        );

    private static StoreItemConfig Entry(StoreItemType type, InventoryItem item) => new(type, item.itemName, item);

    /// <summary>
    /// Keeps the order of its arguments, which becomes the order in the tab. The price is not given
    /// here, since it is already on the item.
    /// </summary>
    private static StoreItemConfig[] Paid(params InventoryItem[] items) =>
        Array.ConvertAll(items, item => Entry(StoreItemType.Paid, item));
}
