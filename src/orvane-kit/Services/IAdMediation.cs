namespace OrvaneKit.Services;

public interface IAdMediation
{
    bool IsInitialized { get; }

    bool IsTablet { get; }

    string CountryCode { get; }

    IFullScreenAds Interstitials { get; }

    IFullScreenAds Rewarded { get; }

    IBanners Banners { get; }

    event Action? Initialized;

    /// <summary>For a paid impression of any format.</summary>
    event Action<AdImpression>? RevenuePaid;

    void Initialize(string sdkKey);
}

/// <summary>A banner of fixed width at an anchor of the screen, whose x and y run from 0 to 1.</summary>
public readonly record struct BannerLayout(Vector2 Anchor, int Width, Color Background);

public sealed record AdImpression(
    string AdUnit,
    string Format,
    string Placement,
    string NetworkPlacement,
    string NetworkName,
    double Revenue
);
