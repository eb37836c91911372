/*
 * Starts the mediation service with the key from the project config.
 */
namespace OrvaneKit;

internal static class MediationActivator
{
    public static void Activate() => Kit.Services.Ads.Initialize(ProjectConfig.LoadConfig().mediationSdkKey);
}
