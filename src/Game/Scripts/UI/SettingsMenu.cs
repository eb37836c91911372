/*
 * Opens and closes a window by its buttons or, on desktop, by a key, and saves the look
 * sensitivity as the slider moves. Opening pauses the game and frees the cursor, and closing
 * undoes both. Whether the window is open is read from its root object, so there is no second flag
 * to keep in step.
 */
using OrvaneKit;

namespace Game.Scripts;

/// <summary>The window with the look sensitivity. The game is frozen while it is open.</summary>
public sealed class SettingsMenu : Component
{
    internal Button _openSettingsButton = null!;
    internal Button _closeSettingsButton = null!;
    internal Key _keyToOpen = Key.I;
    internal Label _keyText = null!;
    internal Label _sensitivityValue = null!;
    internal SceneObject _settingsRoot = null!;
    internal Slider _sensitivitySlider = null!;
    internal CursorLockController _cursorLockController = null!;

    public bool IsOpen => _settingsRoot.IsActive;

    public void OpenSettings()
    {
        // Without this test and its twin in CloseSettings, a repeated call would pause or resume
        // twice for one opening.
        if (IsOpen)
            return;

        _settingsRoot.SetActive(true);
        _sensitivitySlider.Value = SaveController.Sensitivity;
        _sensitivityValue.Text = $"{_sensitivitySlider.Value:F1}";
        PauseManager.Pause();
        _cursorLockController.SetUnlocked(this, true);
    }

    public void CloseSettings()
    {
        if (!IsOpen)
            return;

        _settingsRoot.SetActive(false);
        PauseManager.Resume();
        _cursorLockController.SetUnlocked(this, false);
    }

    public void OnSensitivityChanged(float value)
    {
        SaveController.Sensitivity = value;
        _sensitivityValue.Text = $"{value:F1}";
    }

    protected override void OnStart()
    {
        _openSettingsButton.Clicked += OpenSettings;
        _closeSettingsButton.Clicked += CloseSettings;
        _sensitivitySlider.Changed += OnSensitivityChanged;
        _keyText.Text = $"{_keyToOpen}";
        _keyText.SceneObject.SetActive(IsDesktop);
    }

    protected override void OnFrame()
    {
        if (IsDesktop && Input.WasPressed(_keyToOpen))
            (IsOpen ? CloseSettings : (Action)OpenSettings)();
    }

    protected override void OnDestroyed()
    {
        // A scene left with the window open does not pass through CloseSettings, so the pause is
        // lifted here.
        if (IsOpen)
            PauseManager.Resume();
    }
}
