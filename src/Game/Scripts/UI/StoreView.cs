namespace Game.Scripts.UI;

/// <summary>
/// A part of the store that shows a configuration, again whenever it appears or the language changes.
/// </summary>
public abstract class StoreView<TConfig> : Component
    where TConfig : class
{
    public Image icon = null!;
    public Button button = null!;

    protected TConfig? so { get; set; }

    public void UpdateView()
    {
        if (TryGetConfig() is { } config)
            Show(config);
    }

    protected abstract void Show(TConfig config);

    protected TConfig? TryGetConfig()
    {
        if (so is null)
            Log.Error("Scriptable object is not set");
        return so;
    }

    protected override void OnEnabled()
    {
        Translations.LanguageChanged += UpdateView;
        if (so is not null)
            UpdateView();
    }

    protected override void OnDisabled() => Translations.LanguageChanged -= UpdateView;
}
