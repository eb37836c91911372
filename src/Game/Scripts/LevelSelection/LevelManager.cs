using OrvaneKit.Advertisement;

/// <summary>Turns the chosen level on. It must be the first component of the level scene.</summary>
public sealed class LevelManager : Component
{
    public SceneObject[] levels = [];

    static LevelManager() => GameLoop.OnExit(() => SelectedLevelIndex = 0);

    public static int SelectedLevelIndex { get; set; }

    protected override void OnCreated()
    {
        Time.FrameRateTarget = 30;
        Screen.NeverSleeps = true;
        for (int i = 0; i < levels.Length; i++)
            levels[i].SetActive(i == SelectedLevelIndex);
        AdController.ShowBanner(BannerType.TOP);
    }

    protected override void OnDestroyed() => AdController.HideBanner();
}
