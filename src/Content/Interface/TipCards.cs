/*
 * Supplies tips in the place of advertisements: CreateCard builds a full-screen tip with a
 * countdown, CreateBanner a strip with one line. Both put their root on a Screen of its own and
 * pass it through Lasting, so that a change of scene does not remove it. The countdown is not run
 * here: AdCard gets a callback that rewrites the footer from the seconds left.
 */
using Content.Gadgets;
using static Content.Interface.Place;
using static Content.Interface.Ui;

namespace Content.Interface;

/// <summary>Play tips, shown wherever an advertisement would be.</summary>
internal sealed class TipCards : IAdCards
{
    /// <summary>
    /// Pairs a translation key with the item whose icon is shown above the text. Hybrids must hold
    /// an item by the time this type is first used.
    /// </summary>
    private static readonly (string Key, InventoryItem Subject)[] Tips =
    [
        ("TipHead", Items.Pistol),
        ("TipThrow", Items.Physgun),
        ("TipTopple", Items.RocketLauncher),
        ("TipHoney", Items.Honey),
        ("TipGrudge", Items.Hybrids[0]),
        ("TipArcher", Items.Archer),
    ];

    /// <summary>
    /// Counts cards, not tips: the remainder by six picks the tip, so the seventh card shows the
    /// first one again.
    /// </summary>
    private int _shown;

    public AdCard CreateCard(bool isRewarded)
    {
        (string key, InventoryItem subject) = Tips[_shown++ % Tips.Length];
        Template<SceneObject> template = () => Lasting(Screen("Tip card", CoverOrder + 1, hearsCapturedInput: true));
        SceneObject root = template.Create();
        SceneObject panel = Panel(Veil(root, Palette.Ink.WithAlpha(0.9f)), Center(0, 0, 640, 400));
        Text(panel, Top(0, 18, 400, 40), "Tip", size: 3, color: Palette.Gold);
        Picture(panel, Top(0, 70, 128, 128), subject.icon);
        Text(panel, Top(0, 206, 560, 100), key);
        Label footer = Text(panel, Bottom(0, 28, 600, 30), color: Palette.Sky);
        Button close = CloseButton(panel);
        // Only a rewarded card shows its close button from the start, while the seconds still run.
        close.SceneObject.SetActive(isRewarded);

        // Both texts are looked up once and captured by the callback. It rounds up, so 4.2 seconds
        // reads as 5, and 1 stays until the time is up.
        string waiting = isRewarded ? $"{Translations.Get("RewardIn")} " : "";
        string done = Translations.Get(isRewarded ? "ClickForReward" : "ClickToContinue");
        return new AdCard(
            root,
            close,
            seconds => footer.Text = seconds > 0 ? $"{waiting}{MathF.Ceiling(seconds)}" : done
        );
    }

    public SceneObject CreateBanner(BannerLayout layout)
    {
        Template<SceneObject> template = () =>
        {
            SceneObject root = Lasting(Screen("Tip banner", BannerOrder));
            // One point serves as both anchors and pivot, so the strip lies flush with the edge or
            // corner the layout names.
            Image strip = Picture(
                root,
                new Place(layout.Anchor, layout.Anchor, layout.Anchor, Vector2.Zero, new Vector2(layout.Width, 40)),
                Frame("panel")
            );
            Text(strip.SceneObject, Fill(4), "BannerTip", size: 1.5f);
            return root;
        };
        return template.Create();
    }

    private static SceneObject Lasting(SceneObject root)
    {
        root.KeepAcrossScenes = true;
        return root;
    }
}
