/*
 * Show turns the screen on and stops game time. OnFrame then waits for a left click, which hides
 * the screen and locks the cursor.
 */
namespace Game.Scripts;

/// <summary>A screen that freezes the game until a click.</summary>
public sealed class ClickToContinue : SceneSingleton<ClickToContinue>
{
    internal SceneObject _screen = null!;

    private bool _isVisible;

    public void Show() => SetVisible(true);

    protected override void OnFrame()
    {
        if (!_isVisible || !Input.WasPressed(Key.MouseLeft))
            return;

        SetVisible(false);
        CursorLockController.SetLocked(true);
    }

    private void SetVisible(bool isVisible)
    {
        _isVisible = isVisible;
        _screen.SetActive(isVisible);
        // Closing sets the scale to 1, whatever it was before Show.
        Time.Scale = isVisible ? 0 : 1;
    }
}
