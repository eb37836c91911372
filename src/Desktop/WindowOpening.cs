using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Opens the one window, asking a busy display again for a moment. The window library goes on drawing after its
/// display has refused it, which kills the process, so a refusal is caught as the library reports it and the game
/// starts over in the same process, with the same arguments. The connection that finds the server open stays open
/// until the window has its own: closed before, it could be the server's last client, and the server would start
/// afresh and refuse the window. A display that cannot give the OpenGL the game draws with ends the start in a line
/// instead, as the library says so: it too goes on into a crash.
/// </summary>
internal static unsafe class WindowOpening
{
    private const string DeadlineVariable = "RUBBLEKEEP_WINDOW_DEADLINE";
    private static readonly TimeSpan Persistence = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);

    // The library's codes for a context it cannot make: no OpenGL, not the version asked for, no fitting pixel format.
    private static readonly int[] ContextFailures = [0x10006, 0x10007, 0x10009];

    private static nint _server;

    /// <summary>Whether this process is the fresh start of one whose display refused the window.</summary>
    public static bool IsStartOver => Environment.GetEnvironmentVariable(DeadlineVariable) is not null;

    /// <exception cref="NoDisplayException">There is no display, or it would not open a window in time.</exception>
    public static void Open(int width, int height, string title)
    {
        if (IsStartOver)
            Log.Info("The window is asked again, the display having refused it.");

        nint server = _server = OperatingSystem.IsLinux() ? WaitForServer() : 0;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetTraceLogCallback(&Report);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, title);
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        }
        finally
        {
            _server = 0;
            X11.Disconnect(server);
        }
    }

    /// <summary>
    /// When asking stops, in milliseconds of the clock that counts from the machine's start. It holds across a start
    /// over, and unlike the wall clock it neither leaps nor turns back when the time of day is set.
    /// </summary>
    private static long Deadline =>
        long.TryParse(Environment.GetEnvironmentVariable(DeadlineVariable), out long deadline)
            ? deadline
            : Environment.TickCount64 + (long)Persistence.TotalMilliseconds;

    /// <summary>A connection to the server, once it answers.</summary>
    private static nint WaitForServer()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new NoDisplayException("There is no display to open a window on.");

        for (long deadline = Deadline; ; Thread.Sleep(Pause))
        {
            if (X11.Connect() is not 0 and var server)
                return server;
            if (Environment.TickCount64 > deadline)
                throw new NoDisplayException($"The display {display} cannot be reached.");
        }
    }

    /// <summary>Hears the library's warnings while the window opens, and acts on those that come before a crash.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Report(int level, sbyte* format, sbyte* arguments)
    {
        string text = Filled(format, arguments);
        if (IsContextFailure(text))
        {
            string? offered = _server != 0 ? X11.OfferedOpenGl(_server) : null;
            Log.Error(
                offered is null
                    ? "The game needs OpenGL 3.3, which this machine does not offer."
                    : $"The game needs OpenGL 3.3, and this machine offers {offered}."
            );
            Environment.Exit(1);
        }

        if (text != "GLFW: Failed to initialize GLFW")
        {
            if (level >= (int)TraceLogLevel.Error)
                Log.Error($"The window library: {text}");
            else
                Log.Warning($"The window library: {text}");
            return;
        }

        long deadline = Deadline;
        if (!OperatingSystem.IsLinux() || Environment.TickCount64 > deadline)
        {
            Log.Error("The display refused to open a window.");
            Environment.Exit(1);
        }

        Thread.Sleep(Pause);
        StartOver(deadline);
    }

    /// <summary>A report of the window system under the library: <c>GLFW: Error: 65543 Description: …</c>.</summary>
    private static bool IsContextFailure(string text)
    {
        const string Prefix = "GLFW: Error: ";
        if (!text.StartsWith(Prefix, StringComparison.Ordinal))
            return false;

        ReadOnlySpan<char> code = text.AsSpan(Prefix.Length);
        code = code.IndexOf(' ') is >= 0 and int end ? code[..end] : code;
        return int.TryParse(code, out int number) && ContextFailures.Contains(number);
    }

    /// <summary>The library's message, with its arguments written in as its own <c>printf</c> would.</summary>
    private static string Filled(sbyte* format, sbyte* arguments)
    {
        const int Room = 1024;
        byte* text = stackalloc byte[Room];
        _ = OperatingSystem.IsWindows()
            ? FormatOnWindows(text, Room - 1, format, arguments)
            : Format(text, Room, format, arguments);
        text[Room - 1] = 0;
        return Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>
    /// Replaces the process with a fresh start of itself, which keeps its identity and its terminal. Its arguments
    /// and variables are handed on as the bytes they are, whatever they encode.
    /// </summary>
    private static void StartOver(long deadline)
    {
        byte[] name = Encoding.ASCII.GetBytes($"{DeadlineVariable}=");
        byte[] setting = [.. name, .. Encoding.ASCII.GetBytes(deadline.ToString(CultureInfo.InvariantCulture))];
        byte[][] arguments = Strings(File.ReadAllBytes("/proc/self/cmdline"));
        byte[][] variables =
        [
            .. Strings(File.ReadAllBytes("/proc/self/environ")).Where(variable => !variable.AsSpan().StartsWith(name)),
            setting,
        ];
        _ = Exec("/proc/self/exe", Vector(arguments), Vector(variables));
        Log.Error(
            $"The display refused to open a window, and the game cannot start over: {Marshal.GetLastPInvokeErrorMessage()}"
        );
        Environment.Exit(1);
    }

    /// <summary>Each string of a block of strings that end in a 0, such as <c>/proc/self/cmdline</c>.</summary>
    internal static byte[][] Strings(ReadOnlySpan<byte> block)
    {
        var strings = new List<byte[]>();
        for (int end; (end = block.IndexOf((byte)0)) >= 0; block = block[(end + 1)..])
            strings.Add(block[..end].ToArray());
        if (!block.IsEmpty)
            strings.Add(block.ToArray());
        return [.. strings];
    }

    /// <summary>
    /// The strings as <c>execve</c> takes them. It is never freed: the process is replaced, or ends.
    /// </summary>
    private static byte** Vector(byte[][] strings)
    {
        var vector = (byte**)NativeMemory.Alloc((nuint)strings.Length + 1, (nuint)sizeof(byte*));
        for (int i = 0; i < strings.Length; i++)
        {
            vector[i] = (byte*)NativeMemory.AllocZeroed((nuint)strings[i].Length + 1);
            strings[i].CopyTo(new Span<byte>(vector[i], strings[i].Length));
        }

        vector[strings.Length] = null;
        return vector;
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int Format(byte* text, nuint room, sbyte* format, sbyte* arguments);

    [DllImport("msvcrt", EntryPoint = "_vsnprintf")]
    private static extern int FormatOnWindows(byte* text, nuint room, sbyte* format, sbyte* arguments);

    [DllImport("libc", EntryPoint = "execve", SetLastError = true)]
    private static extern int Exec(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        byte** arguments,
        byte** variables
    );
}
