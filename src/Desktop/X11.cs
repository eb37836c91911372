using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>What the window library cannot tell on Linux, asked of the X server.</summary>
internal static unsafe class X11
{
    private const string Xlib = "libX11.so.6";
    private const string Gl = "libGL.so.1";
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private static readonly List<(Key Key, bool IsDown)> Clicks = [];

    private static delegate* unmanaged<nint> _getCurrentDisplay;
    private static bool _refused;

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
    /// The version and renderer of the OpenGL that the server gives a context which asks for no version in particular,
    /// or null if it gives none. Whatever the server refuses on the way is caught here, where Xlib would end the
    /// process.
    /// </summary>
    public static string? OfferedOpenGl(nint display)
    {
        var previous = XSetErrorHandler(&NoteRefusal);
        try
        {
            return OpenGlOfPlainContext(display);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            _ = XSync(display, 0);
            _ = XSetErrorHandler(previous);
        }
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

    private static string? OpenGlOfPlainContext(nint display)
    {
        const int DrawableType = 0x8010;
        const int RenderType = 0x8011;
        const int PbufferBit = 0x4;
        const int RgbaBit = 0x1;
        const int RgbaType = 0x8014;
        const int PbufferWidth = 0x8041;
        const int PbufferHeight = 0x8040;
        const int Version = 0x1F02;
        const int Renderer = 0x1F01;

        int* wanted = stackalloc int[] { DrawableType, PbufferBit, RenderType, RgbaBit, 0 };
        int count = 0;
        nint* configurations = glXChooseFBConfig(display, XDefaultScreen(display), wanted, &count);
        if (configurations is null)
            return null;

        string? offered = null;
        int* size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
        _refused = false;
        nint surface = count > 0 ? glXCreatePbuffer(display, configurations[0], size) : 0;
        nint context = count > 0 ? glXCreateNewContext(display, configurations[0], RgbaType, 0, 1) : 0;
        _ = XSync(display, 0);
        if (!_refused && surface != 0 && context != 0 && glXMakeContextCurrent(display, surface, surface, context) != 0)
        {
            offered =
                $"OpenGL {Marshal.PtrToStringUTF8(glGetString(Version))} on {Marshal.PtrToStringUTF8(glGetString(Renderer))}";
            _ = glXMakeContextCurrent(display, 0, 0, 0);
        }

        if (context != 0)
            glXDestroyContext(display, context);
        if (surface != 0)
            glXDestroyPbuffer(display, surface);
        _ = XFree(configurations);
        return offered;
    }

    [UnmanagedCallersOnly]
    private static int NoteRefusal(nint display, nint error)
    {
        _refused = true;
        return 0;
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
    private static extern int XDefaultScreen(nint display);

    [DllImport(Xlib)]
    private static extern int XSync(nint display, int discard);

    [DllImport(Xlib)]
    private static extern int XFree(void* data);

    [DllImport(Xlib)]
    private static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged<nint, nint, int> handler
    );

    [DllImport(Gl)]
    private static extern nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [DllImport(Gl)]
    private static extern nint glXCreatePbuffer(nint display, nint configuration, int* attributes);

    [DllImport(Gl)]
    private static extern void glXDestroyPbuffer(nint display, nint surface);

    [DllImport(Gl)]
    private static extern nint glXCreateNewContext(
        nint display,
        nint configuration,
        int renderType,
        nint shared,
        int direct
    );

    [DllImport(Gl)]
    private static extern int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(Gl)]
    private static extern void glXDestroyContext(nint display, nint context);

    [DllImport(Gl)]
    private static extern nint glGetString(int name);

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
