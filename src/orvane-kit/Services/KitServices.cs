namespace OrvaneKit.Services;

/// <summary>The outside services that the kit talks to.</summary>
public sealed record KitServices(
    IAdMediation Ads,
    IAnalyticsService Analytics,
    IAttributionService Attribution,
    IReviewService Review
)
{
    /// <summary>Providers that do their job on this machine alone, with no network traffic.</summary>
    public static KitServices Local(IAdCards cards) =>
        new(new LocalAdMediation(cards), new LocalAnalytics(), new LocalAttribution(), new LocalReview());
}
