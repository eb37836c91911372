/*
 * Builds the store's tabs and entries from their configs and runs the window around them. OnStart
 * creates a tab button and a page for each config, in order, and opens the first. Opening by key
 * or button pauses the game, frees the cursor, puts the toolbar in edit mode and takes the
 * player's controls; closing reverses this. StoreItem reads pickedUpItems to decide whether an
 * item has been found.
 */
using Game.Scripts.Inventory;
using OrvaneKit;

namespace Game.Scripts.UI;

/// <summary>The window from which the player fills the toolbar. The game is frozen while it is open.</summary>
public sealed class Store : SceneSingleton<Store>
{
    public readonly HashSet<InventoryItem> pickedUpItems = [];

    public Template<StoreItem> itemTemplate = null!;
    public Template<StoreTab> tabTemplate = null!;
    public Template<SceneObject> tabRootTemplate = null!;
    public Transform tabsPanel = null!;
    public Transform contentRoot = null!;
    public Button openButton = null!;
    public Button closeButton = null!;
    public Key openKey = Key.E;
    public StoreTabConfig[] tabs = [];
    public Label title = null!;
    public Label forFiveMinutesOnlyText = null!;
    public SceneObject storeRoot = null!;

    private readonly List<StoreTab> _instantiatedTabs = [];
    private string _currentLocalizationKey = "";
    /// <summary>
    /// True only while this window holds controls that it switched off itself. If they were already
    /// off at the opening, closing leaves them off, and a Close without an opening does not touch
    /// them.
    /// </summary>
    private bool _hasTakenControls;

    public bool IsOpen => storeRoot.IsActive;

    public void ToggleStore()
    {
        if (Player.Instance.IsLost)
            return;

        if (IsOpen)
        {
            Close();
            return;
        }

        SetOpen(true);
        PauseManager.Pause();
        Analytics.ReportEvent("open_items");
    }

    /// <summary>The player's death runs this whether or not the window is open.</summary>
    public void Close()
    {
        SetOpen(false);
        PauseManager.Resume();
        Advertisements.ShowInterstitial("store_close");
    }

    /// <summary>
    /// The index counts in both tabs and _instantiatedTabs, which OnStart fills in the same order.
    /// The localization key is kept so that a change of language can write the title again.
    /// </summary>
    public void OpenTab(int index)
    {
        for (int i = 0; i < _instantiatedTabs.Count; i++)
            _instantiatedTabs[i].Show(i == index);
        _currentLocalizationKey = tabs[index].localizationKey;
        forFiveMinutesOnlyText.SceneObject.SetActive(_instantiatedTabs[index].hasRewarded);
        ShowTitle();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        openButton.Clicked += ToggleStore;
        closeButton.Clicked += Close;
        storeRoot.SetActive(false);
    }

    protected override void OnEnabled()
    {
        Translations.LanguageChanged += ShowTitle;
        Player.Instance.OnDeath += Close;
    }

    protected override void OnDisabled()
    {
        // The event belongs to the class, not to an instance, so a subscription left behind would
        // still call a store that is gone.
        Translations.LanguageChanged -= ShowTitle;
        Player.Instance.OnDeath -= Close;
        // A store switched off while open does not pass through Close, so the pause ends here.
        if (IsOpen)
            PauseManager.Resume();
    }

    protected override void OnStart()
    {
        foreach ((int index, StoreTabConfig config) in tabs.Index())
        {
            StoreTab tab = tabTemplate.Create(tabsPanel);
            SceneObject page = tabRootTemplate.Create(contentRoot);
            tab.Init(config, page);
            // Each pass of the loop has its own index, so each button opens its own tab.
            tab.button.Clicked += () => OpenTab(index);
            _instantiatedTabs.Add(tab);
            foreach (StoreItemConfig entry in config.items)
                itemTemplate.Create(page.Transform).Init(entry);
        }

        // Showing the first tab also hides the other pages; tabs needs at least one entry.
        OpenTab(0);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(openKey))
            ToggleStore();

        // With an empty slot a purchase goes there, and the frame would point at the wrong one.
        Toolbar.Instance.ToggleSelector(!(IsOpen && Inventory.Inventory.Instance.HasEmptySlot()));
    }

    private void SetOpen(bool isOpen)
    {
        storeRoot.SetActive(isOpen);
        Toolbar.Instance.SetEditMode(isOpen);
        CursorLockController.Instance.SetUnlocked(this, isOpen);

        // The opening holds the controls too, and closing the window must not hand them over early.
        if (isOpen)
        {
            _hasTakenControls = Player.Instance.IsControlsActive;
            Player.Instance.IsControlsActive = false;
        }
        else if (_hasTakenControls)
        {
            _hasTakenControls = false;
            Player.Instance.IsControlsActive = true;
        }
    }

    private void ShowTitle() => title.Text = Translations.Get(_currentLocalizationKey);
}
