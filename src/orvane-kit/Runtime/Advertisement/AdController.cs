using OrvaneKit.Advertisement.Internal;
using OrvaneKit.Remote;

namespace OrvaneKit.Advertisement;

public enum BannerType
{
    BOTTOM,
    TOP,
    LEFT,
    RIGHT,
}

/// <summary>The game's one way to advertisements. It can be used once the first scene has loaded.</summary>
public static class AdController
{
    private static IAdControllerStrategy _adControllerStrategy = null!;

    static AdController() =>
        GameLoop.OnExit(() => (_adControllerStrategy, IsInitialized, onRewardedFailed) = (null!, false, null));

    public static bool IsInitialized { get; private set; }

    public static float CurrentAdCooldown => _adControllerStrategy.CurrentAdCooldown;

    public static bool IsRewardedLoaded => _adControllerStrategy.IsRewardedLoaded;

    public static float StartAdCooldown => ProjectConfig.LoadConfig().startAdCooldownAndroid;

    public static float AdCooldown => ProjectConfig.LoadConfig().adCooldownAndroid;

    public static float RewMinAdCooldown => ProjectConfig.LoadConfig().rewAdCooldownAndroid;

    public static event Action? onRewardedFailed;

    public static void Init()
    {
        _adControllerStrategy = new MediationAdControllerStrategy(Kit.Services.Ads, Kit.Services.Attribution);
        _adControllerStrategy.Init(StartAdCooldown, AdCooldown, RewMinAdCooldown, () => IsInitialized = true);
        _adControllerStrategy.onRewardedFailed += () => onRewardedFailed?.Invoke();
    }

    /// <summary>The remote switch of interstitials.</summary>
    public static bool AllowAds()
    {
        string key = ProjectConfig.LoadConfig().disableAdsRemoteKey;
        if (key == "")
            Log.Warning("ProjectConfig.disableAdsRemoteKey is empty. AllowAds = true");
        return key == "" || RemoteConfig.GetInt(key, -1) == -1;
    }

    /// <summary>True when one was started; <paramref name="OnShown"/> then runs when it closes.</summary>
    public static bool ShowInterstitial(string placement, Action? OnShown)
    {
        bool isAllowed = AllowAds();
        Log.Info(isAllowed ? "Call for an inter" : "Inter ads are not allowed");
        return isAllowed && _adControllerStrategy.ShowInterstitialAd(placement, OnShown);
    }

    /// <summary>True when one was started; <paramref name="reward"/> runs only if it is watched to the end.</summary>
    public static bool ShowReward(Action? reward, string placement)
    {
        Log.Info("Call for a rewarded ad");
        return _adControllerStrategy.ShowRewardedAd(reward, placement);
    }

    public static void ShowBanner(BannerType bannerType) => _adControllerStrategy.ShowBanner(bannerType);

    public static void HideBanner() => _adControllerStrategy.HideBanner();
}
