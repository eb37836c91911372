/*
 * Counts both MOBILE and MOBILE_WEBGL as mobile, and whatever remains as desktop.
 */
using OrvaneKit;

namespace Game.Scripts.PlatformDetector;

public static class PlatformDetector
{
    public static bool IsMobile => Platform.Get() is Platform.PlatformType.MOBILE or Platform.PlatformType.MOBILE_WEBGL;

    public static bool IsDesktop => !IsMobile;
}
