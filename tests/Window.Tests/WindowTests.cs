using System.Diagnostics;
using System.Text;

namespace Window.Tests;

public class WindowTests
{
    /// <summary>
    /// A wall clock that reads ten seconds later each time it is read, as one that is being set right can leap. The
    /// clock that only runs forward is left alone.
    /// </summary>
    private static readonly Dictionary<string, string> LeapingWallClock = new()
    {
        ["LD_PRELOAD"] = "/usr/$LIB/faketime/libfaketime.so.1",
        ["FAKETIME"] = "@2027-01-01 00:00:00 i10",
        ["FAKETIME_DONT_FAKE_MONOTONIC"] = "1",
    };

    [Fact]
    public void AWholeVisitFromBootToQuitIsRememberedNextTime()
    {
        using var data = new TemporaryFolder();
        using (var game = new GameWindow(data.Path))
        {
            EnterFirstLevel(game);
            game.Do("keydown space");
            game.Until(() => game.Log.Contains("tutorial:Start)"));
            game.Do("keyup space");
            game.Until(() => game.Pixel(150, 682) is (> 150, < 110, < 110));

            // Looking down turns the sky above the breach into ground, once the breach's blast has cleared.
            game.Until(() => ShowsSky(game));
            game.Until(
                () => !ShowsSky(game),
                () => game.Do("mousedown 1 sleep 0.2 mouseup 1 mousemove_relative 0 300")
            );

            // Only a weapon that has fired can be reloaded, and a reload asks for an interstitial.
            game.Until(
                () => game.Count("Call for an inter") > 1,
                () => game.Do("mousedown 1 sleep 0.2 mouseup 1 keydown r sleep 0.2 keyup r")
            );

            // Each window pauses the game while it is open. A click on the slider sets it wherever it lands.
            game.Press("e");
            game.Until(() => game.Log.Contains("open_items"));
            ToggleWindow(game, "e", "Resumed");
            ToggleWindow(game, "i", "Paused");
            game.Until(() => ShowsHighSensitivity(game), () => game.Click(800, 414));
            ToggleWindow(game, "i", "Resumed");
            game.Press("m");
            game.Until(() => game.Count("Loading scene LevelSelection") == 2);

            Assert.Equal(0, game.Terminate());
            Assert.DoesNotContain("[Error]", game.Log);
        }

        using var again = new GameWindow(data.Path);
        EnterFirstLevel(again);
        Assert.Contains("\"run_number\":1", again.Log);
        again.Press("i");
        again.Until(() => ShowsHighSensitivity(again));
    }

    [Theory]
    [InlineData("no display", "--touch")]
    [InlineData("Unrecognized", "--nonsense")]
    [InlineData("needs the path of a folder", "--data-dir", "")]
    public async Task ABadStartSaysWhyAndFails(string complaint, params string[] options)
    {
        using var data = new TemporaryFolder();
        using Process game = GameWindow.Launch(
            display: null,
            options.Contains("--data-dir") ? options : ["--data-dir", data.Path, .. options]
        );

        Task<string> output = game.StandardOutput.ReadToEndAsync();
        string errors = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();

        Assert.Equal(1, game.ExitCode);
        string[] lines = errors.Split('\n');
        Assert.Equal("", lines[^1]);
        Assert.Contains(complaint, Assert.Single(lines[..^1]));
        Assert.DoesNotContain(complaint, await output);
    }

    [Fact]
    public void ADisplayThatRefusesTheWindowGetsOneLineAndNoCrash()
    {
        using var data = new TemporaryFolder();
        using var game = new GameWindow(data.Path, displayServes: connection => connection == 1);

        Assert.Equal(1, game.Exit());
        Assert.Contains("display", Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData("3.0")]
    [InlineData("2.1")]
    public void AnOpenGlOlderThan33IsNamedInOneLine(string offered)
    {
        using var data = new TemporaryFolder();
        using var game = new GameWindow(
            data.Path,
            environment: new Dictionary<string, string> { ["MESA_GL_VERSION_OVERRIDE"] = offered }
        );

        Assert.Equal(1, game.Exit());
        string complaint = Assert.Single(game.Errors);
        Assert.Contains("needs OpenGL 3.3", complaint);
        Assert.Contains($"offers OpenGL {offered}", complaint);
    }

    [Fact]
    public void ADisplayThatRefusesForAMomentIsAskedAgain()
    {
        using var data = new TemporaryFolder();
        using var game = new GameWindow(data.Path, displayServes: connection => connection is not (2 or 3));

        game.Until(() => game.Log.Contains("Loading scene LevelSelection"));
        Assert.Equal(0, game.Terminate());
        Assert.Empty(game.Errors);

        // The log goes on from the start that was refused, with the library's own words for it.
        Assert.Contains($"Failed to open display {game.Display}", game.Log);
        Assert.Equal(1, game.Count("The window is asked again"));
    }

    [Fact]
    public void AStartOverHandsOnTheVeryBytesItWasGiven()
    {
        // A folder and a variable named in Latin-1. The game reads the folder as caf\uFFFD, but native libraries read
        // the bytes themselves.
        using var data = new TemporaryFolder();
        using var game = new GameWindow(
            Path.Join(data.Path, "caf\uFFFD"),
            displayServes: connection => connection is not (2 or 3),
            shell: "export TITLE=$'caf\\xe9'; exec \"${@/%$'caf\\xef\\xbf\\xbd'/$'caf\\xe9'}\""
        );

        game.Until(() => game.Log.Contains("Loading scene LevelSelection"));
        Assert.Equal(1, game.Count("The window is asked again"));
        string[] started = GameWindow.CommandLine(Path.Join(data.Path, "caf"));
        Assert.Equal(
            Latin1(Encoding.UTF8.GetBytes(string.Join('\0', started))) + "\u00e9\0",
            Latin1(File.ReadAllBytes($"/proc/{game.Id}/cmdline"))
        );
        Assert.Contains("\0TITLE=caf\u00e9\0", Latin1(File.ReadAllBytes($"/proc/{game.Id}/environ")));
    }

    [Theory]
    [InlineData("dotnet\0Rubblekeep.dll\0\0", "dotnet", "Rubblekeep.dll", "")]
    [InlineData("--data-dir\0caf\u00e9\0", "--data-dir", "caf\u00e9")]
    public void AStartOverReadsItsCommandLineByteForByte(string block, params string[] strings) =>
        Assert.Equal(strings, Desktop.WindowOpening.Strings(Encoding.Latin1.GetBytes(block)).Select(Latin1));

    [Fact]
    public void AWallClockThatLeapsCutsNoAskingShort()
    {
        using var data = new TemporaryFolder();
        using var game = new GameWindow(
            data.Path,
            displayServes: connection => connection is not (2 or 3),
            environment: LeapingWallClock
        );

        // Not asked to end: the library that makes the clock leap can crash its host on the way out.
        game.Until(() => game.Log.Contains("Loading scene LevelSelection"));
        Assert.Equal(1, game.Count("The window is asked again"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AScreenThatStartsAfreshWhenItsLastClientLeavesStillGetsTheWindow()
    {
        using var data = new TemporaryFolder();
        using var game = new GameWindow(data.Path, displayRestarts: TimeSpan.FromSeconds(5));

        game.Until(() => game.Log.Contains("Loading scene LevelSelection"));
        Assert.Equal(0, game.Terminate());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(960, 540, 864, 486)]
    [InlineData(1440, 800, 1280, 720)]
    [InlineData(1920, 1080, 1728, 972)]
    [InlineData(2560, 1080, 1728, 972)]
    [InlineData(1280, 1024, 1152, 648)]
    public void TheWindowIsTheLargest16By9ThatLeavesTheScreenSomeRoom(int width, int height, int across, int down) =>
        Assert.Equal((across, down), Desktop.WindowSize.Fitting((width, height)));

    /// <summary>Bytes as characters one for one, whatever they encode.</summary>
    private static string Latin1(byte[] bytes) => Encoding.Latin1.GetString(bytes);

    /// <summary>Opens or closes a window by its key, and waits until the game has been paused or resumed.</summary>
    private static void ToggleWindow(GameWindow game, string key, string pauseLine)
    {
        int before = game.Count(pauseLine);
        game.Press(key);
        game.Until(() => game.Count(pauseLine) > before);
    }

    private static bool ShowsHighSensitivity(GameWindow game) => game.Pixel(740, 414) is (> 180, > 130, < 110);

    private static bool ShowsSky(GameWindow game) => game.Pixel(700, 200) is var (red, _, blue) && blue > red + 20;

    private static void EnterFirstLevel(GameWindow game)
    {
        game.Until(() => game.Log.Contains("Loading scene LevelSelection"));
        game.Until(() => game.Log.Contains("level_start)"), () => game.Click(260, 360));
    }
}
