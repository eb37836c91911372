namespace OrvaneKit.Advertisement.Internal;

public interface IAdControllerStrategy
{
    /// <summary>Seconds until an interstitial may show; zero or less once it may.</summary>
    float CurrentAdCooldown { get; }

    bool IsRewardedLoaded { get; }

    event Action? onRewardedFailed;

    void Init(float startAdCooldown, float adCooldown, float rewMinCooldown, Action? OnInitializationFinished);

    bool ShowRewardedAd(Action? OnRewarded, string placement);

    bool ShowInterstitialAd(string placement, Action? OnShown);

    void ShowBanner(BannerType bannerType);

    void HideBanner();
}
