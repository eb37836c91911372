using System.Diagnostics;

namespace Window.Tests;

/// <summary>The real executable on a virtual screen of its own, driven by xdotool.</summary>
internal sealed class GameWindow : IDisposable
{
    // The game's window comes out at 1280 × 720 in the middle of this screen, and coordinates are the window's.
    private const int Width = 1440;
    private const int Height = 800;
    private const int Left = 80;
    private const int Top = 40;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly TemporaryFolder _frames = new();
    private readonly Process _screen;
    private readonly Process _game;
    private readonly string _display;
    private readonly string _log;
    private readonly RelayDisplay? _relay;
    private readonly List<string> _errors = [];

    /// <param name="dataFolder">Where the game keeps its data.</param>
    /// <param name="displayServes">Puts a <see cref="RelayDisplay"/> that serves these connections between the game
    /// and its screen.</param>
    /// <param name="displayRestarts">Puts one that starts afresh for so long when its last client leaves.</param>
    /// <param name="environment">Variables that the game is started with, besides the display.</param>
    /// <param name="shell">A bash command that starts the game, given its command line as arguments, for what a
    /// string cannot carry.</param>
    public GameWindow(
        string dataFolder,
        Func<int, bool>? displayServes = null,
        TimeSpan displayRestarts = default,
        IReadOnlyDictionary<string, string>? environment = null,
        string shell = "exec \"$@\""
    )
    {
        (_screen, _display) = OpenScreen(Width, Height, "-fbdir", _frames.Path);
        _log = Path.Join(dataFolder, "log.txt");
        if (File.Exists(_log))
            File.Delete(_log);
        _relay =
            displayServes is null && displayRestarts == default
                ? null
                : new RelayDisplay(_display, displayServes ?? (_ => true), displayRestarts);
        _game = Start("bash", Display, environment, ["-c", shell, "bash", .. CommandLine(dataFolder)]);
        _game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                lock (_errors)
                    _errors.Add(line.Data);
        };
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
    }

    /// <summary>The game's process, which the shell has become.</summary>
    public int Id => _game.Id;

    /// <summary>The display that the game is given.</summary>
    public string Display => _relay?.Display ?? _display;

    public string Log => File.Exists(_log) ? File.ReadAllText(_log) : "";

    /// <summary>What the game has written to its error stream.</summary>
    public string[] Errors
    {
        get
        {
            lock (_errors)
                return [.. _errors];
        }
    }

    /// <summary>Waits, within patience, for the game to end by itself, and returns its exit code.</summary>
    public int Exit()
    {
        Assert.True(_game.WaitForExit(Patience), $"The game went on\n{Log}");
        _game.WaitForExit();
        return _game.ExitCode;
    }

    /// <summary>Starts a virtual screen of that size, on a display that nobody else uses.</summary>
    public static (Process Screen, string Display) OpenScreen(int width, int height, params string[] options)
    {
        Process screen = Start(
            "Xvfb",
            null,
            null,
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", .. options]
        );
        return (screen, $":{screen.StandardOutput.ReadLine()}");
    }

    /// <summary>Ends a process as the system asks one to end, and waits for it.</summary>
    public static void Terminate(Process process)
    {
        Start("sh", null, null, "-c", $"kill {process.Id}").WaitForExit();
        process.WaitForExit(Patience);
    }

    /// <summary>What starts the game with its data in <paramref name="dataFolder"/>.</summary>
    public static string[] CommandLine(string dataFolder) => ["dotnet", GamePath, "--data-dir", dataFolder];

    public static Process Launch(string? display, params string[] arguments) =>
        Start("dotnet", display, null, [GamePath, .. arguments]);

    public void Do(string command)
    {
        using Process tool = Start("xdotool", _display, null, command.Split(' '));
        tool.WaitForExit();
    }

    public void Click(int x, int y) => Do($"mousemove {Left + x} {Top + y} sleep 0.3 click 1 sleep 0.3");

    public void Press(string key) => Do($"keydown {key} sleep 0.3 keyup {key} sleep 0.3");

    public void Until(
        Func<bool> condition,
        Action? meanwhile = null,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            Assert.False(
                _game.HasExited || waited.Elapsed > Patience,
                $"Waited in vain for {what}\n{Log}\n{string.Join("\n", Errors)}"
            );
            meanwhile?.Invoke();
        }
    }

    /// <summary>
    /// From the screen's dump: a header, a colour table, and then blue, green, red and a spare byte for each pixel.
    /// </summary>
    public (int R, int G, int B) Pixel(int x, int y)
    {
        using var dump = new FileStream(
            Path.Join(_frames.Path, "Xvfb_screen0"),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        dump.Position = dump.Length - (Width * (Height - Top - y) - Left - x) * 4;
        int blue = dump.ReadByte();
        int green = dump.ReadByte();
        int red = dump.ReadByte();
        return (red, green, blue);
    }

    /// <summary>Asks the game to end, as the system does, and returns its exit code.</summary>
    public int Terminate()
    {
        Terminate(_game);
        return _game.ExitCode;
    }

    /// <summary>How many times the log holds <paramref name="line"/>.</summary>
    public int Count(string line) => Log.Split(line).Length - 1;

    public void Dispose()
    {
        _game.Kill();
        _relay?.Dispose();
        Terminate(_screen);
        _frames.Dispose();
    }

    private static string GamePath => Path.Join(AppContext.BaseDirectory, "Rubblekeep.dll");

    private static Process Start(
        string program,
        string? display,
        IReadOnlyDictionary<string, string>? environment,
        params string[] arguments
    )
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,
                ["LANG"] = "en_US.UTF-8",
            },
        };
        foreach ((string name, string value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
