/*
 * Checks the detected platform against the list on start and runs the matching callback.
 */
namespace OrvaneKit;

/// <summary>Keeps its object only on the listed platforms.</summary>
public sealed class PlatformObjectEnabler : Component
{
    public List<Platform.PlatformType> platformType = [];
    public Action? onSupport;
    public Action? onDontSupport;
    public bool disableIfDontSupport = true;

    protected override void OnStart()
    {
        // An empty list supports no platform, so the object is then switched off by default.
        bool isSupported = platformType.Contains(Platform.Get());
        (isSupported ? onSupport : onDontSupport)?.Invoke();
        if (!isSupported && disableIfDontSupport)
            SceneObject.SetActive(false);
    }
}
