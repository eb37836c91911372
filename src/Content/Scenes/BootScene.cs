/*
 * Builds the boot screen with its logo and loading bar, then adds one of two loading components
 * that drive the bar. The chosen Loader decides which; RubblekeepGame picks Game.
 */
using Content.Interface;
using static Content.Interface.Place;
using static Content.Interface.Ui;

namespace Content;

public static class BootScene
{
    public enum Loader
    {
        Game,
        Kit,
    }

    public static void Build(Loader loader)
    {
        // Kept across scenes so that language switching outlives the boot screen.
        var lasting = new SceneObject("Language") { KeepAcrossScenes = true };
        lasting.Add<LanguageSwitcher>();
        new SceneObject("Ready signal").Add<GameReadyHolder>();

        SceneObject canvas = Screen("Boot", HudOrder);
        Veil(canvas, Palette.Night);
        SelectionScene.Logo(canvas, y: 70);
        Text(canvas, Center(0, -100, 400, 30), "Loading");
        Image fill = Bar(canvas, Center(0, -56, 480, 32), Palette.Gold);
        if (loader == Loader.Game)
        {
            // This path ends here, so the save isn't loaded by this method.
            canvas.Add(new Loading { loadingFill = fill, _fillAmountSmoothDamp = 0.05f });
            return;
        }

        // Comes before LoadingScene is added, so the saved state is there when that starts.
        SaveController.Load();
        canvas.Add(
            new LoadingScene
            {
                MainScene = SelectionScene.Name,
                loadingSlider = fill.SceneObject.Add(new Slider { Fill = fill }),
                backgroundCheckerTemplate = AwayNotice,
            }
        );
    }

    /// <summary>
    /// Passed as a template: the canvas is made only when LoadingScene calls for it.
    /// </summary>
    private static BackgroundChecker AwayNotice()
    {
        SceneObject canvas = Screen("Away", CoverOrder);
        return canvas.Add(
            new BackgroundChecker { canvas = Windows.Notice(canvas, "ClickToContinue"), keepAcrossScenes = true }
        );
    }
}
