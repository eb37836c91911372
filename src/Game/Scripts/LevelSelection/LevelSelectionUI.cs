/// <summary>Makes a card for each level.</summary>
public sealed class LevelSelectionUI : Component
{
    public Transform container = null!;
    public Template<LevelButton> levelButtonTemplate = null!;

    /// <summary>Covers the cards while a level loads, so that none can be clicked again.</summary>
    public SceneObject loadingCanvas = null!;

    public LevelData[] levels = [];

    public void ShowLoadingCanvas() => loadingCanvas.SetActive(true);

    protected override void OnStart()
    {
        foreach (LevelData level in levels)
        {
            LevelButton card = levelButtonTemplate.Create(container);
            card.Init(level);
            card.onStartedLoadingScene += ShowLoadingCanvas;
        }
    }
}
