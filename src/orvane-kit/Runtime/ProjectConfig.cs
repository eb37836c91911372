namespace OrvaneKit;

/// <summary>
/// The kit's settings, from <c>assets/ProjectConfig.json</c>. Keys for other build targets may stand there too.
/// </summary>
public sealed class ProjectConfig
{
    public string mediationSdkKey = "";
    public string mediationAndroidInterUnitId = "";
    public string mediationAndroidRewUnitId = "";
    public string mediationAndroidBannerUnitId = "";
    public string attributionSdkKey = "";
    public string analyticsSdkId = "";
    public string privacyPolicyUrl = "";
    public string termsOfServiceUrl = "";

    /// <summary>Seconds after start-up before the first interstitial.</summary>
    public float startAdCooldownAndroid = 60;

    /// <summary>Least seconds between interstitials.</summary>
    public float adCooldownAndroid = 60;

    /// <summary>Least seconds between a rewarded advertisement and the next interstitial.</summary>
    public float rewAdCooldownAndroid;

    /// <summary>Names the remote value that switches interstitials off unless it is −1.</summary>
    public string disableAdsRemoteKey = "-";

    public static ProjectConfig LoadConfig() => Assets.Shared("ProjectConfig.json", Assets.ReadJson<ProjectConfig>);
}
