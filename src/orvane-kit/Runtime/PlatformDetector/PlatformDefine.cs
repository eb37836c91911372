namespace OrvaneKit;

/// <summary>The stores and web portals that a build can be made for.</summary>
public enum PlatformDefine
{
    ANDROID_STORE,
    APPLE_STORE,
    ANDROID_STORE_2,
    ANDROID_STORE_3,
    WEB,
    WEB_PORTAL_1,
    WEB_PORTAL_2,
    WEB_PORTAL_3,
    WEB_PORTAL_4,
    WEB_PORTAL_5,
    WEB_PORTAL_6,
}
