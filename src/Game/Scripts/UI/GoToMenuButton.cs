/*
 * Loads the level selection when its button is clicked or, except on mobile, its key is pressed;
 * only the key's way frees the cursor first.
 */
namespace Game.Scripts;

public sealed class GoToMenuButton : Component
{
    public Key keyToOpen = Key.M;
    public Label keyText = null!;

    public static void GoToMenu() => Scenes.Load(SceneIndex.LevelSelection);

    protected override void OnStart()
    {
        SceneObject.Get<Button>().Clicked += GoToMenu;
        keyText.Text = $"{keyToOpen}";
        keyText.SceneObject.SetActive(IsDesktop);
    }

    protected override void OnFrame()
    {
        if (IsMobile || !Input.WasPressed(keyToOpen))
            return;

        CursorLockController.Instance.SetUnlocked(this, true);
        GoToMenu();
    }
}
