/*
 * Builds the shop window and wires its parts into a Store component. Store sits on the canvas, not
 * on the panel it gets as storeRoot, so hiding the panel leaves the component active. Tab, Entry
 * and the tabRootTemplate lambda are passed on as templates and not called here; each call makes a
 * new widget without a parent.
 */
using Content.Gadgets;
using Game.Scripts.UI;
using static Content.Interface.Place;
using static Content.Interface.Ui;

namespace Content.Interface;

internal static class StoreWindow
{
    public static Store Build(SceneObject canvas, Button opener)
    {
        // The parts stack without overlap: tabs from 68 to 120 below the top, content from there
        // to 472, the bottom line from 478 to 506. Five columns of 154 take 770 of the content's
        // 788.
        SceneObject panel = Panel(canvas, Center(0, 34, 820, 520));
        return canvas.Add(
            new Store
            {
                storeRoot = panel,
                openButton = opener,
                closeButton = CloseButton(panel),
                tabs = Items.StoreTabs,
                title = Text(panel, Top(0, 14, 500, 44), size: 3, color: Palette.Gold),
                tabsPanel = Grid(panel, Top(0, 68, 780, 52), new Vector2(194, 0)).Transform,
                contentRoot = Panel(panel, Top(0, 120, 788, 352), "inset").Transform,
                forFiveMinutesOnlyText = Text(panel, Bottom(0, 14, 780, 28), "ForFiveMinutes"),
                tabTemplate = Tab,
                itemTemplate = Entry,
                tabRootTemplate = () => Grid(null, Fill(), new Vector2(154, 168), columns: 5),
            }
        );
    }

    private static StoreTab Tab()
    {
        Button button = Button(null, Center(0, 0, 188, 52));
        SceneObject root = button.SceneObject;
        // Get finds the frame that Button made through Panel, so the background is the same image
        // that blocks the pointer.
        return root.Add(
            new StoreTab
            {
                button = button,
                background = root.Get<Image>(),
                activeBackground = Frame("tab_on"),
                inactiveBackground = Frame("tab_off"),
                icon = Picture(root, Left(10, -2, 40, 40), null),
                title = Text(root, Left(54, -2, 126, 40)),
            }
        );
    }

    private static StoreItem Entry()
    {
        Button button = Button(null, Center(0, 0, 148, 164));
        SceneObject root = button.SceneObject;
        SceneObject priceTag = Picture(root, Bottom(0, 6, 136, 74), Frame("inset")).SceneObject;
        Image icon = Picture(root, Top(0, 14, 64, 64), null);
        // Made after the icon and laid over it: the shade spans 8 to 90 below the top, the icon 14
        // to 78. The lock and the hint are its children, so switching it off hides all three.
        SceneObject unfound = Picture(root, Top(0, 8, 132, 82), null, Shade).SceneObject;
        Picture(unfound, Top(0, 8, 32, 32), Icon("lock"));
        Text(unfound, Bottom(0, 2, 100, 38), "FindOnMap", size: 1.5f);
        return root.Add(
            new StoreItem
            {
                button = button,
                icon = icon,
                paidButtonRoot = priceTag,
                requiresToBeFoundRoot = unfound,
                rewardedIconsRoot = RewardBadge(root, TopRight(8, 8, 32, 32)).SceneObject,
                titleText = Text(root, Bottom(0, 10, 120, 66)),
            }
        );
    }
}
