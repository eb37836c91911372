namespace OrvaneKit.SaveSystem.Internal;

/// <summary>Folds the save requests of one frame into one. The preference store does the writing by itself.</summary>
public sealed class SaveScheduler : Component
{
    private static SaveScheduler? _instance;

    private bool _saveScheduled;

    public static void Initialize()
    {
        if (!_instance.Exists())
            _instance = new SceneObject("SaveScheduler") { KeepAcrossScenes = true }.Add<SaveScheduler>();
    }

    public static void ScheduleSave()
    {
        if (_instance is { _saveScheduled: false })
            _instance.StartRoutine(_instance.HoldUntilEndOfFrame());
    }

    private IEnumerator<Wait> HoldUntilEndOfFrame()
    {
        _saveScheduled = true;
        yield return Wait.EndOfFrame;
        _saveScheduled = false;
    }
}
