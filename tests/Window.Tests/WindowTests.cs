using System.Diagnostics;

namespace Window.Tests;

public class WindowTests
{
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

            // Looking down turns the sky above the breach into ground.
            Assert.True(ShowsSky(game));
            game.Until(
                () => !ShowsSky(game),
                () => game.Do("mousedown 1 sleep 0.2 mouseup 1 mousemove_relative 0 300")
            );

            // Only a weapon that has fired can be reloaded, and a reload asks for an interstitial.
            game.Until(
                () => game.Log.Split("Call for an inter").Length > 2,
                () => game.Do("mousedown 1 sleep 0.2 mouseup 1 keydown r sleep 0.2 keyup r")
            );

            game.Press("e");
            game.Until(() => game.Log.Contains("open_items"));
            game.Press("e");
            game.Press("i");
            game.Click(800, 414);
            game.Until(() => game.Pixel(740, 414) is (> 180, > 130, < 110));
            game.Press("i");
            game.Press("m");
            game.Until(() => game.Log.Split("Loading scene LevelSelection").Length == 3);

            Assert.Equal(0, game.Terminate());
            Assert.DoesNotContain("[Error]", game.Log);
        }

        using var again = new GameWindow(data.Path);
        EnterFirstLevel(again);
        Assert.Contains("\"run_number\":1", again.Log);
        again.Press("i");
        again.Until(() => again.Pixel(740, 414) is (> 180, > 130, < 110));
    }

    [Theory]
    [InlineData("--touch", "no display")]
    [InlineData("--nonsense", "Usage")]
    public void ABadStartSaysWhyAndFails(string option, string complaint)
    {
        using var data = new TemporaryFolder();
        using Process game = GameWindow.Launch(display: null, "--data-dir", data.Path, option);

        string output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains(complaint, output);
    }

    [Theory]
    [InlineData(960, 540, 864, 486)]
    [InlineData(1440, 800, 1280, 720)]
    [InlineData(1920, 1080, 1728, 972)]
    [InlineData(2560, 1080, 1728, 972)]
    [InlineData(1280, 1024, 1152, 648)]
    public void TheWindowIsTheLargest16By9ThatLeavesTheScreenSomeRoom(int width, int height, int across, int down) =>
        Assert.Equal((across, down), Desktop.WindowSize.Fitting((width, height)));

    private static bool ShowsSky(GameWindow game) => game.Pixel(700, 200) is var (red, _, blue) && blue > red + 20;

    private static void EnterFirstLevel(GameWindow game)
    {
        game.Until(() => game.Log.Contains("Loading scene LevelSelection"));
        game.Until(() => game.Log.Contains("level_start)"), () => game.Click(260, 360));
    }
}
