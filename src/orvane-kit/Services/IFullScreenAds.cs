namespace OrvaneKit.Services;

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
