/*
 * Load runs as a routine through remote configuration, the save and the next scene, in that order,
 * and raises _fillAmount as it goes. OnFrame separately eases the visible bar toward that target.
 */
using OrvaneKit.Remote;

/// <summary>The game's own boot loader: a bar that eases after the loading steps.</summary>
public sealed class Loading : Component
{
    private const float StepShare = 0.2f;

    public Image loadingFill = null!;

    internal float _fillAmountSmoothDamp = 0.3f;

    private float _fillAmount;
    /// <summary>
    /// SmoothDamp's own state, which must persist between frames for the motion to stay smooth.
    /// </summary>
    private float _velocity;

    /// <summary>Does nothing: loading needs no leave on this platform.</summary>
    public void SetAllowLoading() { }

    protected override void OnStart()
    {
        loadingFill.FillAmount = 0;
        Time.FrameRateTarget = 60;
        StartRoutine(Load());
    }

    protected override void OnFrame() =>
        loadingFill.FillAmount = Scalars.SmoothDamp(
            loadingFill.FillAmount,
            _fillAmount,
            ref _velocity,
            _fillAmountSmoothDamp,
            Time.Delta
        );

    private IEnumerator<Wait> Load()
    {
        // The target is 0.2 while the configuration loads, 0.4 while the save loads, and 0.8 by
        // the time the scene load begins.
        _fillAmount += StepShare;
        yield return Wait.Until(() => RemoteConfig.IsLoaded);
        _fillAmount += StepShare;
        SaveController.Load();
        yield return Wait.Until(() => SaveController.IsLoaded);
        _fillAmount += StepShare;
        yield return Wait.NextFrame;
        _fillAmount += StepShare;

        SceneLoad load = Scenes.LoadInBackground(SceneIndex.LevelSelection);
        // Holds the loaded scene back until the target has been set to 1. The wait below therefore
        // tests for ReadyProgress, not for a finished load.
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= SceneLoad.ReadyProgress);
        _fillAmount = 1;
        load.AllowActivation = true;
    }
}
