using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Drawing;

/// <summary>
/// The graphics card's queue of work. A driver may hold back what it was given until the picture is shown; a card,
/// or the processor cores that stand in for one, that gets it earlier draws while the game goes on.
/// </summary>
internal static unsafe class GpuQueue
{
    // Found for each window: the window library unloads the system's graphics library when its window closes, and
    // loads it again, maybe elsewhere, for the next.
    private static delegate* unmanaged<void> _flush;

    /// <summary>For the window just opened.</summary>
    public static void Open() => _flush = FindFlush();

    /// <summary>Before the window closes.</summary>
    public static void Close() => _flush = null;

    /// <summary>Hands over everything drawn so far, without waiting for any of it.</summary>
    public static void Submit()
    {
        if (_flush is not null)
            _flush();
    }

    /// <summary>
    /// The flush that the window library loaded for its context, or else the one that the system's graphics library
    /// exports. Without either nothing is handed over early, and the picture comes out the same.
    /// </summary>
    private static delegate* unmanaged<void> FindFlush()
    {
        if (
            NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint window)
            && NativeLibrary.TryGetExport(window, "glad_glFlush", out nint loaded)
            && *(nint*)loaded != 0
        )
        {
            return *(delegate* unmanaged<void>*)loaded;
        }

        string system =
            OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return
            NativeLibrary.TryLoad(system, out nint library)
            && NativeLibrary.TryGetExport(library, "glFlush", out nint flush)
            ? (delegate* unmanaged<void>)flush
            : null;
    }
}
