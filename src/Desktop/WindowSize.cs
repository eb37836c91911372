using Raylib_cs;

namespace Desktop;

/// <summary>The window's first size and place: the largest 16:9 that leaves the desktop some room, centred.</summary>
public static class WindowSize
{
    /// <summary>Of the screen's width and of its height, at most.</summary>
    private const float Share = 0.9f;

    /// <summary>In pixels, for a screen of <paramref name="screen"/> pixels.</summary>
    public static (int Width, int Height) Fitting((int Width, int Height) screen)
    {
        int height = (int)MathF.Min(screen.Width * Share * 9 / 16, screen.Height * Share);
        return (height * 16 / 9, height);
    }

    /// <summary>Sizes and centres the open window on the screen that it is on.</summary>
    internal static void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        (int Width, int Height) screen = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Width <= 0 || screen.Height <= 0)
            return;

        (int width, int height) = Fitting(screen);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((screen.Width - width) / 2, (screen.Height - height) / 2);
    }
}
