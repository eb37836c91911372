namespace Game.Scripts;

public static class Playtime
{
    private static float? _startTime;

    static Playtime() => GameLoop.OnExit(() => _startTime = null);

    /// <summary>Whole seconds of game time since <see cref="Init"/>, or since the process started.</summary>
    public static int TotalPlaytime => (int)(Time.Now - (_startTime ?? 0));

    public static void Init() => _startTime ??= Time.Now;
}
