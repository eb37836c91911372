/*
 * OnStart prepares the video and disables the close button, so that Play can begin at once. Play
 * opens the window but does not stop time or free the cursor; its caller does both. Closing undoes
 * them.
 */
namespace Game.Scripts;

/// <summary>The window that the tutorial video plays in, with the game frozen behind it.</summary>
public sealed class VideoTutorialWindow : Component
{
    private const float SecondsBeforeClosing = 2;

    internal SceneObject _root = null!;
    internal Canvas _canvas = null!;
    internal Button _closeButton = null!;
    internal VideoPlayer _videoPlayer = null!;
    internal string _videoName = null!;

    /// <summary>
    /// Tells OnDestroyed whether a freeze is still to be lifted.
    /// </summary>
    public bool IsOpen { get; private set; }

    public void LoadVideo()
    {
        _videoPlayer.Address = Path.Join(Application.StreamingAssetsPath, _videoName);
        _videoPlayer.Prepare();
    }

    public void Play()
    {
        IsOpen = true;
        _root.SetActive(true);
        _videoPlayer.Play();
        // Counted in real seconds, because game time stands still while the window is open.
        OneShot.After(Wait.RealSeconds(SecondsBeforeClosing), () => _closeButton.IsInteractable = true);
    }

    public void OnCloseButtonClicked()
    {
        Time.Scale = 1;
        // The hold must have been taken with this window as holder, or nothing is given back.
        CursorLockController.Instance.SetUnlocked(this, false);
        IsOpen = false;
        TutorialAnalyticsController.SendEvent(TutorialAnalyticsController.Step.CloseTutorialWindow);
        _canvas.SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        _closeButton.Clicked += OnCloseButtonClicked;
        _closeButton.IsInteractable = false;
        LoadVideo();
    }

    // Leaving the level ends the freeze.
    protected override void OnDestroyed()
    {
        if (IsOpen)
            Time.Scale = 1;
    }
}
