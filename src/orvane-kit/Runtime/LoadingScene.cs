/*
 * Runs a boot sequence in which Load sets Progress and OnFrame eases the bar towards it. Load
 * waits for the remote configuration, creates the background checker, then loads the main scene
 * with its activation held back until the bar has caught up.
 */
using OrvaneKit.Remote;

namespace OrvaneKit;

/// <summary>A boot loader that opens the main scene once its bar has visibly reached the end.</summary>
public sealed class LoadingScene : Component
{
    private const float LongestWaitForRemoteConfig = 3;

    internal string MainScene = null!;
    internal Slider? loadingSlider;
    internal Template<BackgroundChecker> backgroundCheckerTemplate = null!;

    /// <summary>The share of the remaining distance that the bar covers in each frame.</summary>
    internal float _sliderSmoothDampTime = 0.3f;

    public float Progress { get; set; }

    protected override void OnStart()
    {
        loadingSlider?.Value = 0;
        Time.FrameRateTarget = 60;
        StartRoutine(Load());
    }

    /// <summary>
    /// With a share of 0.3 and a target of 1, a bar at 0 moves to 0.3, then to 0.51.
    /// </summary>
    protected override void OnFrame() =>
        loadingSlider?.Value = float.Lerp(loadingSlider.Value, Progress, Scalars.Clamp01(_sliderSmoothDampTime));

    private IEnumerator<Wait> Load()
    {
        Progress = 0.1f;
        // The limit is a reading of the game clock, not a span counted from this scene's start.
        yield return Wait.Until(() => RemoteConfig.IsLoaded || Time.Now >= LongestWaitForRemoteConfig);
        backgroundCheckerTemplate.Create().Init();

        SceneLoad loadingScene = Scenes.LoadInBackground(MainScene);
        loadingScene.AllowActivation = false;
        for (float loaded = 0; loaded < SceneLoad.ReadyProgress; )
        {
            loaded = loadingScene.Progress;
            // Loading fills the upper half of the bar: 0.4 loaded gives 0.7.
            Progress = 0.5f + 0.5f * loaded;
            yield return Wait.NextFrame;
        }

        Progress = 1;
        // Easing only draws near to 1, so waiting for exactly 1 could hang.
        yield return Wait.Until(() => loadingSlider is null or { Value: > 0.99f });
        yield return Wait.RealSeconds(0.5f);
        loadingScene.AllowActivation = true;
    }
}
