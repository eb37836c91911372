namespace OrvaneKit;

/// <summary>Tells desktops from mobile devices.</summary>
public static class Platform
{
    public enum PlatformType
    {
        NONE,
        DESKTOP_WEBGL,
        MOBILE_WEBGL,
        DESKTOP,
        MOBILE,
    }

    public static PlatformType Get() => Classify(Application.Platform, Application.OperatingSystem);

    /// <summary>Empty, as this is no web build.</summary>
    public static string GetWebGLPlatform() => "";

    /// <summary>A phone's build also runs on some desktops.</summary>
    internal static PlatformType Classify(RuntimePlatform runtime, string system) =>
        runtime switch
        {
            RuntimePlatform.ApplePhone when !system.Contains("Mac", StringComparison.Ordinal) => PlatformType.MOBILE,
            RuntimePlatform.AndroidPhone
                when !system.Contains("chrome os", StringComparison.OrdinalIgnoreCase)
                    && !system.Contains("windows", StringComparison.OrdinalIgnoreCase) => PlatformType.MOBILE,
            _ => PlatformType.DESKTOP,
        };
}
