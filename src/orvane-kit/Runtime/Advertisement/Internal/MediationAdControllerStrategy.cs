/*
 * Connects the game to the mediation service through the service's events. Init sets the unit ids,
 * subscribes the handlers and requests the first load of both full-screen formats; after that,
 * each closing or failure leads to the next load. A show method stores the caller's callback,
 * pauses the game and hands over to the service, and the matching Hidden or DisplayFailed handler
 * resumes. Both formats share one clock: interstitials must pass it, rewarded advertisements only
 * push it back. Init has to come first and only once, since a second run would subscribe the
 * handlers again.
 */
using OrvaneKit.Services;

namespace OrvaneKit.Advertisement.Internal;

/// <summary>Keeps one advertisement of each format loaded, and freezes the game while one is on screen.</summary>
public sealed class MediationAdControllerStrategy(IAdMediation ads, IAttributionService attribution)
    : IAdControllerStrategy
{
    private const int LastDoubling = 6;
    private const int TabletBannerWidth = 728;
    private const int PhoneBannerWidth = 320;

    private readonly AdClock _clock = new();
    private string interUnitId = "";
    private string rewUnitId = "";
    private string bannerAdUnitId = "";
    private int retryAttemptInter;
    private int retryAttemptRew;

    // Of the advertisement on screen; a refused request must not replace them.
    private Action? OnRewarded;
    private Action? OnInterShown;

    public float CurrentAdCooldown => _clock.Remaining;

    public bool IsRewardedLoaded => ads.Rewarded.IsReady(rewUnitId);

    public event Action? onRewardedFailed;

    public void Init(float startAdCooldown, float adCooldown, float rewMinCooldown, Action? OnInitializationFinished)
    {
        _clock.Start(startAdCooldown, adCooldown, rewMinCooldown);
        var config = ProjectConfig.LoadConfig();
        interUnitId = config.mediationAndroidInterUnitId;
        rewUnitId = config.mediationAndroidRewUnitId;
        bannerAdUnitId = config.mediationAndroidBannerUnitId;

        // The handlers are attached before the first loads, so that an outcome reported during
        // Load is not missed.
        FollowInterstitials();
        FollowRewarded();
        ads.RevenuePaid += RecordRevenue;
        LoadRewarded();
        LoadInterstitial();
        PauseManager.Resume();
        OnInitializationFinished?.Invoke();
    }

    public bool ShowRewardedAd(Action? OnRewarded, string placement)
    {
        Log.Info("ShowRewardedAd called");
        if (!IsRewardedLoaded)
        {
            Log.Info("The rewarded ad is not ready");
            Log.Info("ShowRewardedAd NOT loaded");
            return false;
        }

        Log.Info("ShowRewardedAd loaded");
        this.OnRewarded = OnRewarded;
        PauseManager.Pause();
        ads.Rewarded.Show(rewUnitId, placement);
        return true;
    }

    public bool ShowInterstitialAd(string placement, Action? OnShown)
    {
        bool isReady = ads.Interstitials.IsReady(interUnitId);
        Log.Info(isReady ? "The interstitial is ready" : "The interstitial is not ready");
        // Readiness is tested first because TryUse restarts the cooldown; the other order would
        // spend it on an interstitial that cannot show.
        if (!isReady || !_clock.TryUse())
            return false;

        OnInterShown = OnShown;
        PauseManager.Pause();
        ads.Interstitials.Show(interUnitId, placement);
        return true;
    }

    public void ShowBanner(BannerType bannerType)
    {
        // Anchors are fractions of the width and height, with y counted from the bottom, so TOP is
        // (0.5, 1). An unlisted value lands in the centre.
        Vector2 anchor = bannerType switch
        {
            BannerType.BOTTOM => new Vector2(0.5f, 0),
            BannerType.TOP => new Vector2(0.5f, 1),
            BannerType.LEFT => new Vector2(0, 0.5f),
            BannerType.RIGHT => new Vector2(1, 0.5f),
            _ => new Vector2(0.5f),
        };
        ads.Banners.Destroy(bannerAdUnitId);
        ads.Banners.Create(
            bannerAdUnitId,
            new BannerLayout(anchor, ads.IsTablet ? TabletBannerWidth : PhoneBannerWidth, Color.Clear)
        );
        ads.Banners.Show(bannerAdUnitId);
    }

    public void HideBanner() => ads.Banners.Hide(bannerAdUnitId);

    /// <summary>
    /// Waits two to the power of the attempt, in seconds: attempt 1 waits 2, attempt 3 waits 8, and
    /// from attempt 6 on it stays at 64. The delay is game time, so it does not advance while the
    /// game is frozen.
    /// </summary>
    private static void Retry(Action load, int attempt) =>
        DelayRunner.Instance.DelayCall(load, 1 << Math.Min(LastDoubling, attempt));

    private void LoadInterstitial() => ads.Interstitials.Load(interUnitId);

    private void LoadRewarded() => ads.Rewarded.Load(rewUnitId);

    private void FollowInterstitials()
    {
        ads.Interstitials.Loaded += () =>
        {
            Log.Info("Inter ad loaded");
            // A success resets the backoff, so the next failure waits 2 seconds again.
            retryAttemptInter = 0;
        };
        ads.Interstitials.LoadFailed += (failure, code) =>
        {
            Log.Info($"Inter ad failed to load. Error {failure}. {code}");
            Retry(LoadInterstitial, ++retryAttemptInter);
        };
        ads.Interstitials.Hidden += () =>
        {
            LoadInterstitial();
            // The callback runs while time is still frozen. If it calls Pause itself, that pause
            // is counted, and the Resume below only takes the count back and leaves the game
            // frozen.
            OnInterShown?.Invoke();
            PauseManager.Resume();
        };
        ads.Interstitials.DisplayFailed += () =>
        {
            PauseManager.Resume();
            LoadInterstitial();
        };
    }

    private void FollowRewarded()
    {
        ads.Rewarded.Loaded += () =>
        {
            retryAttemptRew = 0;
            Log.Info("Rewarded ad loaded");
        };
        ads.Rewarded.LoadFailed += (failure, code) =>
        {
            Log.Info($"Rewarded ad failed to load. Error {failure}. {code}");
            Retry(LoadRewarded, ++retryAttemptRew);
        };
        ads.Rewarded.Hidden += () =>
        {
            // Cleared on closing, so a reward runs the callback only if it is reported before
            // Hidden.
            OnRewarded = null;
            LoadRewarded();
            // Only an advertisement that was shown and closed pushes the next interstitial back;
            // DisplayFailed leaves the clock alone.
            _clock.KeepRewardedMinimum();
            PauseManager.Resume();
        };
        ads.Rewarded.DisplayFailed += () =>
        {
            PauseManager.Resume();
            onRewardedFailed?.Invoke();
            LoadRewarded();
        };
        ads.Rewarded.RewardReceived += () => OnRewarded?.Invoke();
    }

    /// <summary>
    /// The currency is fixed as USD, and the impression's revenue is passed on unconverted.
    /// </summary>
    private void RecordRevenue(AdImpression impression) =>
        attribution.LogAdRevenue(
            new AdRevenue(impression.NetworkName, attribution.MediationNetwork, "USD", impression.Revenue),
            new()
            {
                ["country"] = ads.CountryCode,
                ["ad_unit"] = impression.AdUnit,
                ["ad_type"] = impression.Format,
                ["placement"] = impression.Placement,
                ["networkPlacement"] = impression.NetworkPlacement,
            }
        );
}
