namespace Game.Scripts.UI;

public sealed class StoreTab : StoreView<StoreTabConfig>
{
    public Label title = null!;
    public Image background = null!;
    public Sprite activeBackground = null!, inactiveBackground = null!;

    private SceneObject? tabRoot;
    private bool isActive;

    public bool hasRewarded => so?.items.Any(item => item.IsRewarded) == true;

    public void Init(StoreTabConfig config, SceneObject tabRoot) => (so, this.tabRoot) = (config, tabRoot);

    internal void Show(bool isChosen)
    {
        tabRoot?.SetActive(isActive = isChosen);
        UpdateView();
    }

    protected override void Show(StoreTabConfig config) => (title.Text, icon.Sprite, background.Sprite) =
        (Translations.Get(config.localizationKey), config.icon, isActive ? activeBackground : inactiveBackground);
}
