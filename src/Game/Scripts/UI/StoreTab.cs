/*
 * Shows a store tab's button and switches the page that belongs to it. Init must come before Show,
 * which records whether the tab is chosen and then redraws it, since the background depends on
 * that flag.
 */
namespace Game.Scripts.UI;

public sealed class StoreTab : StoreView<StoreTabConfig>
{
    public Label title = null!;
    public Image background = null!;
    public Sprite activeBackground = null!;
    public Sprite inactiveBackground = null!;

    private SceneObject? tabRoot;
    private bool isActive;

    /// <summary>
    /// False until Init has set the config.
    /// </summary>
    public bool hasRewarded => so?.items.Any(item => item.IsRewarded) == true;

    public void Init(StoreTabConfig config, SceneObject tabRoot)
    {
        so = config;
        this.tabRoot = tabRoot;
    }

    internal void Show(bool isChosen)
    {
        isActive = isChosen;
        tabRoot?.SetActive(isChosen);
        UpdateView();
    }

    protected override void Show(StoreTabConfig config)
    {
        title.Text = Translations.Get(config.localizationKey);
        icon.Sprite = config.icon;
        background.Sprite = isActive ? activeBackground : inactiveBackground;
    }
}
