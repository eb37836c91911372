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

/// <summary>One format of advertisement that covers the screen. Its events come in later frames.</summary>
public interface IFullScreenAds
{
    event Action? Loaded;

    /// <summary>With the failure's text and code.</summary>
    event Action<string, int>? LoadFailed;

    event Action? DisplayFailed;

    /// <summary>
    /// Before <see cref="Hidden"/>, and only for a rewarded advertisement that was watched to its end.
    /// </summary>
    event Action? RewardReceived;

    event Action? Hidden;

    bool IsReady(string adUnit);

    void Load(string adUnit);

    void Show(string adUnit, string placement);
}

public interface IBanners
{
    void Create(string adUnit, BannerLayout layout);

    void Show(string adUnit);

    void Hide(string adUnit);

    void Destroy(string adUnit);
}

/// <summary>A banner of fixed width at an anchor of the screen, whose x and y run from 0 to 1.</summary>
public readonly record struct BannerLayout(Vector2 Anchor, int Width, Color Background);

public sealed record AdImpression(
    string AdUnit, string Format, string Placement, string NetworkPlacement, string NetworkName, double Revenue);
