/*
 * Starts the analytics service, spending the one true result of IsFirstLaunch on it.
 */
namespace OrvaneKit;

internal static class AnalyticsActivator
{
    private const string FirstLaunchKey = "IsFirstLaunch";

    public static void Activate() =>
        Kit.Services.Analytics.Activate(ProjectConfig.LoadConfig().analyticsSdkId, countsAsUpdate: !IsFirstLaunch());

    /// <summary>True once for each installation.</summary>
    public static bool IsFirstLaunch()
    {
        // A missing key reads as 1, so the first call returns true and stores 0 for later ones.
        bool isFirst = Preferences.GetInt(FirstLaunchKey, 1) == 1;
        Log.Info($"First launch: {isFirst}");
        Preferences.SetInt(FirstLaunchKey, 0);
        return isFirst;
    }
}
