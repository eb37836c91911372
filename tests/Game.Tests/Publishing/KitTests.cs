/*
 * Checks the kit's services within the running game: remote settings, pausing windows, the rating
 * request, event records, opened pages and the loading scene. Each test starts its own TestRun, on
 * the arena or on the whole game, acts through keys, clicks or direct calls, and then reads the
 * result from the game's state, the data folder or what the backend recorded. The run must outlive
 * those reads, so it is disposed at the end of the method.
 */
using OrvaneKit;
using OrvaneKit.Remote;

namespace Game.Tests.Publishing;

public class KitTests
{
    /// <summary>
    /// Four entries replace the wave's own delay, and one that is not a number counts as 0. Three
    /// entries are too few, so the wave keeps its 8 seconds.
    /// </summary>
    [Theory]
    [InlineData("1.5;2;3;4", 1.5f)]
    [InlineData("abc;2;3;4", 0)]
    [InlineData("1;2;3", 8)]
    public void FourRemotePausesReplaceAWavesOwnDelay(string pauses, float firstDelay)
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                SpawnPoints = [(64, 90)],
                Waves = () =>
                    [
                        new Wave
                        {
                            spawnPointIndexes = [0],
                            delayBeforeWave = 8,
                            units = [new(Hostiles.Zombie, 1)],
                        },
                    ],
            }
        );
        // Set after the level has opened but before any time passes, so the first wave still sees
        // it.
        RemoteConfig._flags["pauses"] = pauses;
        float start = Time.Now;

        run.Until(() => MobsSpawner.Instance.MobsRemaining > 0);

        // The first zombie comes a quarter of a second after the delay: at about 1.75, 0.25 or
        // 8.25 seconds.
        Assert.Equal(0.25f + firstDelay, Time.Now - start, 0.15f);
    }

    /// <summary>
    /// Each key opens its window and closes it when pressed again. The rows close the windows in
    /// both orders, so the freeze cannot depend on which one was opened last.
    /// </summary>
    [Theory]
    [InlineData(Key.E, Key.I, Key.I, Key.E)]
    [InlineData(Key.E, Key.I, Key.E, Key.I)]
    [InlineData(Key.I, Key.E, Key.I, Key.E)]
    public void TheGameStaysFrozenUntilTheLastWindowIsClosed(params Key[] keys)
    {
        using TestRun run = Open();

        // Time is read right after each press. One window is still open after the third, so only
        // the fourth may bring the scale back to 1.
        float[] scales =
        [
            .. keys.Select(key =>
            {
                run.Press(key);
                return Time.Scale;
            }),
        ];

        Assert.Equal([0, 0, 0, 1], scales);
        Assert.True(Player.Instance.IsControlsActive && Cursor.IsLocked && !Audio.IsPaused);
    }

    /// <summary>
    /// The wave has no units, so waves follow one another without a fight and the fourth must come
    /// within 30 seconds, even though the request is made on the way.
    /// </summary>
    [Fact]
    public void AReviewIsAskedForOnceAndNeverHoldsUpAWave()
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                SpawnPoints = [(64, 90)],
                Waves = () => [new Wave { spawnPointIndexes = [0] }],
            }
        );
        SaveController.TutorialDaystamp = SaveController.Today;

        run.Until(() => MobsSpawner.Instance.CurrentWave == 4, 30);

        // One line in the file stands for one request, however many waves have passed since.
        Assert.Single(File.ReadAllLines(Path.Join(run.Options.DataFolder, "review.jsonl")));
        Assert.True(SaveController.IsAlreadyAskedForRating);
    }

    /// <summary>
    /// The index counts from 0, so 2 is the third star and 3 the fourth, the lowest that opens the
    /// page.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void OnlyAGoodRatingOpensTheListing(int star, int addressesOpened)
    {
        using TestRun run = Open();
        var pilot = new Pilot(run);
        CustomRateUs dialog = Scenes.Find<AppRating>()!.customRateUs;
        // The cursor has to be free before the pilot can click on the stars.
        CursorLockController.Instance.SetUnlocked(dialog, true);
        dialog.Show();
        run.Frames(2);

        pilot.Click(dialog.stars[star]);
        pilot.Click(dialog.rateBtn);

        Assert.Equal(addressesOpened, run.Backend.OpenedAddresses.Count);
        // Either rating closes the dialog and counts as asked, so a poor one does not bring the
        // question back.
        Assert.Equal((false, true), (dialog.IsRunning, SaveController.IsAlreadyAskedForRating));
    }

    [Fact]
    public void RecordsStayBoundedAndAFileThatCannotBeWrittenIsLoggedOnce()
    {
        using TestRun run = Open();
        string records = Path.Join(run.Options.DataFolder, "analytics.jsonl");
        // A hundred events of 10,000 characters make over a million bytes, well past the 600,000
        // allowed for all files in the folder together.
        for (int i = 0; i < 100; i++)
            Analytics.ReportEvent("long", new() { ["text"] = new string('x', 10_000) });
        Assert.InRange(new DirectoryInfo(run.Options.DataFolder).GetFiles().Sum(file => file.Length), 1, 600_000);

        File.Delete(records);
        // A directory with the file's name makes each write fail. Two events follow, so a message
        // per failure would show up as two lines.
        Directory.CreateDirectory(records);
        Analytics.ReportEvent("first");
        Analytics.ReportEvent("second");

        Assert.Single(run.Lines, line => line.StartsWith("Records cannot be written"));
    }

    [Fact]
    public void TheLinksOpenTheShippedPagesAndNothingElseIsOpened()
    {
        using var run = new TestRun(RubblekeepGame.Definition);
        var pilot = new Pilot(run);
        run.Until(() => Scenes.ActiveName == SelectionScene.Name);
        run.Frames(2);

        pilot.Click(Scenes.Find<PPBtn>()!);
        pilot.Click(Scenes.Find<ToSBtn>()!);
        // None of these is a shipped page: a file elsewhere on the disk, a path that climbs out of
        // the pages folder, and a text that looks like a command line option.
        foreach (string address in (string[])["file:///etc/passwd", "pages/../ProjectConfig.json", "--help"])
            Application.OpenAddress(address);

        Assert.Equal(["privacy.html", "terms.html"], run.Backend.OpenedAddresses.Select(page => page.Segments[^1]));
    }

    [Fact]
    public void TheKitsLoaderLeavesACoverThatFollowsTheFocus()
    {
        // Only the boot scene is replaced, so the rest of the game starts as usual behind the
        // kit's loader.
        using var run = new TestRun(RubblekeepGame.With(SceneIndex.Boot, () => BootScene.Build(BootScene.Loader.Kit)));
        run.Until(() => Scenes.ActiveName == SelectionScene.Name);

        foreach (bool hasFocus in (bool[])[false, true])
        {
            run.Backend.HasFocus = hasFocus;
            run.Frames();
            // The boot scene is over by now, so the cover must have survived the scene change to
            // react at all. It shows without focus and hides once focus is back.
            Assert.Equal(!hasFocus, BackgroundChecker.Instance!.canvas.IsActiveInScene);
        }
    }
}
