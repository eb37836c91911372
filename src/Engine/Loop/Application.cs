using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The game as the operating system sees it.</summary>
public static class Application
{
    private static readonly string DesktopSystem = RuntimeInformation.OSDescription;

    public static string Identifier => GameLoop.Game.Identifier;

    public static RuntimePlatform Platform => GameLoop.Options.Platform;

    public static bool IsDevelopmentBuild => GameLoop.Options.IsDevelopmentBuild;

    public static string DataFolder => GameLoop.Options.DataFolder;

    /// <summary>The folder of files that are read while they play.</summary>
    public static string StreamingAssetsPath => Assets.PathOf("streaming");

    /// <summary>A desktop that stands in for a phone describes the phone.</summary>
    public static string OperatingSystem => Platform == RuntimePlatform.Desktop ? DesktopSystem : "Touch screen";

    /// <summary>Two lower-case letters, such as "en".</summary>
    public static string SystemLanguage => GameLoop.Backend.Host.SystemLanguage;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Out of sight altogether: minimised, on a desktop.</summary>
    public static bool IsPaused { get; private set; }

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    /// <summary>
    /// Shows an http or https address, or a page under <c>assets/pages/</c> named by its asset path, outside the
    /// game. Anything else is refused with a warning.
    /// </summary>
    public static void OpenAddress(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? web) && web.Scheme is "http" or "https")
            GameLoop.Backend.Host.Open(web);
        else if (IsShippedPage(address))
            GameLoop.Backend.Host.Open(new Uri(Assets.PathOf(address)));
        else
            Log.Warning($"Refused to open \"{address}\": not a web address or a page of the game");
    }

    internal static void Follow(IHost host)
    {
        if (HasFocus != host.HasFocus)
        {
            HasFocus = host.HasFocus;
            Faults.Guard(HasFocus, static hasFocus => FocusChanged?.Invoke(hasFocus));
        }
        if (IsPaused != host.IsMinimized)
        {
            IsPaused = host.IsMinimized;
            Faults.Guard(IsPaused, static isPaused => PauseChanged?.Invoke(isPaused));
        }
    }

    internal static void Reset()
    {
        HasFocus = true;
        IsPaused = false;
        FocusChanged = null;
        PauseChanged = null;
    }

    private static bool IsShippedPage(string asset) =>
        asset.EndsWith(".html", StringComparison.Ordinal)
        && Path.GetDirectoryName(Assets.PathOf(asset)) == Assets.PathOf("pages")
        && File.Exists(Assets.PathOf(asset));
}
