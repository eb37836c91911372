namespace OrvaneKit;

/// <summary>
/// Freezes time and sound. A pause that finds time frozen already is counted, and absorbs one resume.
/// </summary>
public static class PauseManager
{
    private static int pauseCount;

    static PauseManager() => GameLoop.OnExit(() => pauseCount = 0);

    public static void Pause()
    {
        if (Time.Scale == 0)
            pauseCount++;
        if (pauseCount >= 1)
        {
            Log.Info($"Tried to pause but already paused. Don't resume from {pauseCount} try/tries");
            return;
        }

        Time.Scale = 0;
        Audio.IsPaused = true;
        Log.Info("Paused");
    }

    public static void Resume()
    {
        if (pauseCount > 0)
        {
            Log.Info(
                $"Tried to resume but was already pause before pause. So we did not pause and now we dont resume from {pauseCount} try/tries."
            );
            pauseCount--;
            return;
        }

        Time.Scale = 1;
        Audio.IsPaused = false;
        Log.Info("Resumed");
    }
}
