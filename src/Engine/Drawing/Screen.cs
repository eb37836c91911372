namespace Engine;

/// <summary>The window, in pixels from its lower left corner.</summary>
public static class Screen
{
    static Screen() => GameLoop.OnExit(() => NeverSleeps = false);

    public static Vector2 Size => GameLoop.Backend.Display.Size;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    /// <summary>Asks a device that dims when idle not to. A desktop window has no such time-out of its own.</summary>
    public static bool NeverSleeps { get; set; }
}
