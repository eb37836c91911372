/*
 * Runs the pause, cooldown and callback steps of an advertisement synchronously, so the caller's
 * callback has finished before the show method returns. Init gives the clock its cooldowns.
 * Interstitials must pass that clock, while rewarded advertisements skip the test but can push the
 * next interstitial back.
 */
namespace OrvaneKit.Advertisement.Internal;

/// <summary>The same rules without a service: every advertisement opens and closes at once.</summary>
public sealed class DummyAdControllerStrategy : IAdControllerStrategy
{
    private readonly AdClock _clock = new();

    public float CurrentAdCooldown => _clock.Remaining;

    public bool IsRewardedLoaded => true;

    /// <summary>
    /// Never raised, as showing a rewarded advertisement cannot fail here, so handlers are not
    /// kept.
    /// </summary>
    public event Action? onRewardedFailed
    {
        add { }
        remove { }
    }

    public void Init(float startAdCooldown, float adCooldown, float rewMinCooldown, Action? OnInitializationFinished)
    {
        _clock.Start(startAdCooldown, adCooldown, rewMinCooldown);
        PauseManager.Resume();
        OnInitializationFinished?.Invoke();
    }

    public bool ShowRewardedAd(Action? OnRewarded, string placement)
    {
        Log.Info("ShowRewardedAd called");
        Log.Info("ShowRewardedAd loaded");
        PauseManager.Pause();
        Log.Info("Rewarded ad full screen content opened");
        Log.Info("The user earned the reward.");
        OnRewarded?.Invoke();
        _clock.KeepRewardedMinimum();
        Log.Info("Rewarded ad full screen content closed");
        PauseManager.Resume();
        return true;
    }

    public bool ShowInterstitialAd(string placement, Action? OnShown)
    {
        // TryUse restarts the cooldown when it succeeds, so a second call straight after returns
        // false without running OnShown.
        if (!_clock.TryUse())
            return false;

        PauseManager.Pause();
        Log.Info("Interstitial ad full screen content opened");
        OnShown?.Invoke();
        Log.Info("Interstitial ad full screen content closed");
        PauseManager.Resume();
        return true;
    }

    public void ShowBanner(BannerType bannerType) { }

    public void HideBanner() { }
}
