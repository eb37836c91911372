using OrvaneKit;
using OrvaneKit.Advertisement;

namespace Game.Scripts;

/// <summary>Advertisements together with the reports that the game makes of them.</summary>
internal static class Advertisements
{
    public static void ShowInterstitial(string placement) =>
        AdController.ShowInterstitial(
            placement,
            () => Analytics.ReportEvent("ad_inter_shown", new() { ["placement"] = placement })
        );

    public static void ReportReward(string placement) =>
        Analytics.ReportEvent("rv_viewed", new() { ["placement"] = placement });
}
