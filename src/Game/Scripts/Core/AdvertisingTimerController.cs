namespace Game.Scripts;

/// <summary>Counts the game time spent in levels toward a first advertisement.</summary>
public sealed class AdvertisingTimerController : SceneSingleton<AdvertisingTimerController>
{
    private const float TimeBeforeAd = 60;

    // The warning before an advertisement, which never shows while ShowAd does nothing.
    internal float _delayBeforeAd = 2;
    internal SceneObject? _preAdScreen;
    internal Label? _timer;

    private static float _t;

    static AdvertisingTimerController() => GameLoop.OnExit(() => _t = 0);

    public bool CanShowAd => _t >= TimeBeforeAd;

    /// <summary>Does nothing: the kit's own clock decides when advertisements show.</summary>
    public void ShowAd() { }

    protected override void OnFrame() => _t += Time.Delta;
}
