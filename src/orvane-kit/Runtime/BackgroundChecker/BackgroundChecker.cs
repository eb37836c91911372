/*
 * Switches a cover canvas with the application's focus and pause events and passes each event on
 * through onFocused. Init makes the first checker the Instance and destroys later ones; until it
 * has run, the cover does not follow focus. Showing the cover manually suspends the automatic
 * switching until it is hidden manually.
 */
namespace OrvaneKit;

/// <summary>Shows a cover while the application is in the background.</summary>
public sealed class BackgroundChecker : Component
{
    internal SceneObject canvas = null!;
    internal bool keepAcrossScenes;

    private bool automatic;

    public static BackgroundChecker? Instance { get; private set; }

    public event Action<bool>? onFocused;

    public void Init()
    {
        // Init can run twice on one checker, from its creator and from OnStart, so the present
        // Instance is let through.
        if (Instance.Exists() && Instance != this)
        {
            Log.Warning("Another background checker found. Destroying this checker");
            SceneObject.Destroy();
            return;
        }

        SceneObject.KeepAcrossScenes = keepAcrossScenes;
        Instance = this;
        automatic = true;
    }

    public void ManualShowCanvas()
    {
        canvas.SetActive(true);
        automatic = false;
    }

    public void ManualHideCanvas()
    {
        canvas.SetActive(false);
        automatic = true;
    }

    protected override void OnStart() => Init();

    protected override void OnEnabled()
    {
        Application.FocusChanged += FollowFocus;
        Application.PauseChanged += FollowPause;
    }

    protected override void OnDisabled()
    {
        Application.FocusChanged -= FollowFocus;
        Application.PauseChanged -= FollowPause;
    }

    /// <summary>
    /// A pause counts as lost focus, so onFocused can be raised twice for one switch to the
    /// background.
    /// </summary>
    private void FollowPause(bool isPaused) => FollowFocus(!isPaused);

    private void FollowFocus(bool hasFocus)
    {
        if (automatic)
            canvas.SetActive(!hasFocus);
        onFocused?.Invoke(hasFocus);
    }
}
