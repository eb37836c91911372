using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>What the window library cannot tell on Linux, asked of the X server.</summary>
internal static unsafe class X11
{
    private const string Xlib = "libX11.so.6";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private static readonly List<(Key Key, bool IsDown)> Clicks = [];

    private static delegate* unmanaged<nint> _getCurrentDisplay;

    /// <summary>
    /// A connection to the server, or 0 if it cannot be reached. A server that has lost its last client starts afresh,
    /// and for that moment shuts whoever comes; while this connection is open, it does not.
    /// </summary>
    public static nint Connect()
    {
        try
        {
            return XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    public static void Disconnect(nint connection)
    {
        if (connection != 0)
            _ = XCloseDisplay(connection);
    }

    /// <summary>
    /// The presses and releases of mouse buttons that wait in the window's queue, in order. They stay queued, and the
    /// list is good until the next call.
    /// </summary>
    public static List<(Key Key, bool IsDown)> PeekClicks()
    {
        Clicks.Clear();
        XEvent taken;
        if (ConnectionOfWindow() is not 0 and var display)
            _ = XCheckIfEvent(display, &taken, &NoteClick, 0);
        return Clicks;
    }

    private static nint ConnectionOfWindow()
    {
        if (_getCurrentDisplay is null)
        {
            // In the order in which the window library looks for them.
            nint glx = NativeLibrary.TryLoad("libGLX.so.0", out nint found) ? found : NativeLibrary.Load("libGL.so.1");
            _getCurrentDisplay = (delegate* unmanaged<nint>)NativeLibrary.GetExport(glx, "glXGetCurrentDisplay");
        }

        return _getCurrentDisplay();
    }

    /// <summary>Accepts no event, so that it is shown them all and none is removed.</summary>
    [UnmanagedCallersOnly]
    private static int NoteClick(nint display, XEvent* queued, nint argument)
    {
        Key? key = queued->Button switch
        {
            1 => Key.MouseLeft,
            2 => Key.MouseMiddle,
            3 => Key.MouseRight,
            _ => null,
        };
        if (queued->Type is ButtonPress or ButtonRelease && key is not null)
            Clicks.Add((key.Value, queued->Type == ButtonPress));
        return 0;
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    private static extern int XCheckIfEvent(
        nint display,
        XEvent* taken,
        delegate* unmanaged<nint, XEvent*, nint, int> accepts,
        nint argument
    );

    /// <summary>As laid out on 64-bit systems.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(84)]
        public uint Button;
    }
}
