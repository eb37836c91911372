/// <summary>A level's card, which loads the level when it is clicked.</summary>
public sealed class LevelButton : Component
{
    public Label levelNameText = null!;
    public Image levelIconImage = null!;
    public Button button = null!;

    private LevelData? levelData;

    public event Action? onStartedLoadingScene;

    /// <summary>The picture keeps its width and takes its sprite's shape.</summary>
    public void Init(LevelData data)
    {
        levelData = data;
        levelNameText.Text = Translations.Get(data.levelName, "");
        levelIconImage.Sprite = data.levelIcon;
        levelIconImage.Widget.SizeDelta =
            data.levelIcon.Size * (levelIconImage.Widget.SizeDelta.X / data.levelIcon.Size.X);
    }

    protected override void OnStart() => button.Clicked += () => StartRoutine(OnClick());

    private IEnumerator<Wait> OnClick()
    {
        onStartedLoadingScene?.Invoke();
        yield return Wait.RealSeconds(0.2f);
        LevelManager.SelectedLevelIndex = levelData!.levelIndex;
        Scenes.Load(SceneIndex.Level);
    }
}
