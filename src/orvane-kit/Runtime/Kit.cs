using OrvaneKit.Advertisement;
using OrvaneKit.Remote;
using OrvaneKit.Services;

namespace OrvaneKit;

/// <summary>The kit's two start-up phases, for the engine's hooks around the first scene.</summary>
public static class Kit
{
    public static KitServices Services { get; private set; } = null!;

    public static void BeforeFirstScene(KitServices services)
    {
        Services = services;
        MediationActivator.Activate();
        AnalyticsActivator.Activate();
        AttributionActivator.Activate();
    }

    public static void AfterFirstScene()
    {
        RemoteConfig.Init();
        AdController.Init();
    }
}

internal static class MediationActivator
{
    public static void Activate() => Kit.Services.Ads.Initialize(ProjectConfig.LoadConfig().mediationSdkKey);
}

internal static class AnalyticsActivator
{
    private const string FirstLaunchKey = "IsFirstLaunch";

    public static void Activate() =>
        Kit.Services.Analytics.Activate(ProjectConfig.LoadConfig().analyticsSdkId, countsAsUpdate: !IsFirstLaunch());

    /// <summary>True once for each installation.</summary>
    public static bool IsFirstLaunch()
    {
        bool isFirst = Preferences.GetInt(FirstLaunchKey, 1) == 1;
        Log.Info($"First launch: {isFirst}");
        Preferences.SetInt(FirstLaunchKey, 0);
        return isFirst;
    }
}

internal static class AttributionActivator
{
    public static void Activate()
    {
        if (Kit.Services.Ads.IsInitialized)
            CreateHost();
        else
            Kit.Services.Ads.Initialized += CreateHost;
    }

    private static void CreateHost() => new SceneObject(nameof(AttributionHost)).Add<AttributionHost>();
}

internal sealed class AttributionHost : Component
{
    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes = true;
        Kit.Services.Attribution.Initialize(ProjectConfig.LoadConfig().attributionSdkKey, applicationId: "");
        Kit.Services.Attribution.Start();
    }
}
