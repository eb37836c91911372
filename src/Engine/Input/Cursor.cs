namespace Engine;

/// <summary>The mouse cursor as the game wants it. The window follows at the start of the next frame.</summary>
public static class Cursor
{
    static Cursor() => GameLoop.OnExit(() => (IsLocked, IsVisible) = (false, true));

    public static bool IsLocked { get; set; }

    public static bool IsVisible { get; set; } = true;
}
