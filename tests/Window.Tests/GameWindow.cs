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

    public GameWindow(string dataFolder)
    {
        _screen = Start(
            "Xvfb",
            null,
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{Width}x{Height}x24",
            "-fbdir",
            _frames.Path
        );
        _display = $":{_screen.StandardOutput.ReadLine()}";
        _log = Path.Join(dataFolder, "log.txt");
        File.Delete(_log);
        _game = Launch(_display, "--data-dir", dataFolder);
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
    }

    public string Log => File.Exists(_log) ? File.ReadAllText(_log) : "";

    public static Process Launch(string? display, params string[] arguments) =>
        Start("dotnet", display, [Path.Join(AppContext.BaseDirectory, "Rubblekeep.dll"), .. arguments]);

    public void Do(string command)
    {
        using Process tool = Start("xdotool", _display, command.Split(' '));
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
            Assert.False(_game.HasExited || waited.Elapsed > Patience, $"Waited in vain for {what}\n{Log}");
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

    public void Dispose()
    {
        _game.Kill();
        Terminate(_screen);
        _frames.Dispose();
    }

    private static void Terminate(Process process)
    {
        Start("sh", null, "-c", $"kill {process.Id}").WaitForExit();
        process.WaitForExit(Patience);
    }

    private static Process Start(string program, string? display, params string[] arguments) =>
        Process.Start(
            new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment =
                {
                    ["DISPLAY"] = display,
                    ["WAYLAND_DISPLAY"] = null,
                    ["LANG"] = "en_US.UTF-8",
                },
            }
        )!;
}
