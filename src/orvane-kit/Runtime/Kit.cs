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
