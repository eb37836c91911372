/*
 * Creates the attribution host once mediation is initialized, either at once or through its event.
 */
namespace OrvaneKit;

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
