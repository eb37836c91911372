/*
 * Plays longer stretches of the game from the outside: clearing waves, losing and reviving,
 * booting to the level cards, using the store, leaving during a video and meeting bad data. Each
 * test opens a TestRun on a level or on the boot scene, advances it with key presses, Pilot
 * actions and waits, then checks singletons, saved values or the errors that the run collected.
 * Steps that lead to a card have to be followed by WatchCard before the result is read.
 */
using Game.Scripts.AI.Units.Friendly;

namespace Game.Tests.Run;

public class RunTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static MobsSpawner Spawner => MobsSpawner.Instance;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AScriptedPlayerClearsFiveWaves(int level)
    {
        using TestRun run = TestRun.OfLevel(AllLevels.List[level]);
        var pilot = new Pilot(run);
        pilot.SkipCutscene();

        // CurrentWave reaches 5 while that wave's monsters are still about, so MobsRemaining is
        // tested too. A loss or 900 s of game time also ends the loop, and the assertion
        // afterwards tells these endings apart.
        while (!Player.Instance.IsLost && (Spawner.CurrentWave < 5 || Spawner.MobsRemaining > 0) && Time.Now < 900)
            pilot.Fight();

        // Written before the assertion, so that a failed run still reports where each monster and
        // the player stood.
        output.WriteLine(
            string.Join(", ", Spawner.SpawnedUnits.Select(unit => $"{unit.State} at {unit.Transform.Position}"))
                + $" player {Player.Instance.Transform.Position}"
        );
        Assert.Equal((false, 5, 0), (Player.Instance.IsLost, Spawner.CurrentWave, Spawner.MobsRemaining));
        // The coins gathered on the way must already be saved, with no further step to store them.
        Assert.Equal(Wallet.Money, SaveController.Coins);
    }

    [Fact]
    public void APlayerWhoDoesNothingLosesAndCanReviveAndRestart()
    {
        using TestRun run = TestRun.OfLevel(AllLevels.Island);
        var pilot = new Pilot(run);
        run.Until(() => Player.Instance.IsLost, 60);
        var screen = Scenes.Find<LoseScreen>()!;
        Assert.Equal(Translations.Get("PlayerDied"), screen._header.Text);

        // The first of three losses. Revives follow the player's death and the base's destruction,
        // and the third loss is left through the continue button instead.
        pilot.Click(screen._reviveButton);
        pilot.WatchCard();
        Assert.Equal((false, 100f), (Player.Instance.IsLost, Player.Instance.Health));

        // Kept in a local so that the check after the revive looks at the same object, which must
        // be running again at full health.
        BaseCenter keeper = BaseCenter.Instance!;
        Hurt(keeper, 999);
        Assert.Equal(Translations.Get("BaseCenterDestroyed"), screen._header.Text);
        run.Seconds(1);
        pilot.Click(screen._reviveButton);
        pilot.WatchCard();
        Assert.Equal((true, keeper.MaxHealth), (keeper.IsRunning, keeper.Health));

        run.Seconds(6);
        Hurt(Player.Instance, 999);
        pilot.Click(screen._continueButton);
        run.Seconds(1);
        // Continuing starts another run, so the run number goes to 2, which the two revives before
        // it must not have caused.
        Assert.Equal((false, 2), (Player.Instance.IsLost, SaveController.RunNumber));
    }

    [Theory]
    [InlineData(BootScene.Loader.Game)]
    [InlineData(BootScene.Loader.Kit)]
    public void EitherLoaderLeadsToTheCardsAndADoubleClickLoadsOnce(BootScene.Loader loader)
    {
        using var run = new TestRun(RubblekeepGame.With(SceneIndex.Boot, () => BootScene.Build(loader)));
        var pilot = new Pilot(run);
        run.Until(() => Scenes.ActiveName == SelectionScene.Name);
        run.Frames(2);
        // The centre is taken before the first click, so the second lands on the same spot even if
        // loading has begun and the card has gone.
        Vector2 card = Scenes.FindAll<global::LevelButton>().Last().SceneObject.Get<Widget>().ScreenRect.Center;

        pilot.Click(card);
        pilot.Click(card);
        run.Seconds(2);

        // The last card is the level with index 2. The run number must be 1, since a second load
        // from the double click would count another run.
        Assert.Equal((2, 1), (LevelManager.SelectedLevelIndex, SaveController.RunNumber));
    }

    [Fact]
    public void TheStoreGivesBackOnlyTheControlsThatItTook()
    {
        using TestRun run = TestRun.OfLevel(AllLevels.Island);
        // Waits for the opening to take the controls, so that the store opens at a time when there
        // are none for it to take.
        run.Until(() => !Player.Instance.IsControlsActive);

        run.Press(Key.E);
        Assert.True(Store.Instance.IsOpen);
        run.Press(Key.E);
        // Closing the store must not hand over controls that the opening still holds. The second
        // half of the test repeats the two presses after the cutscene, when the store does have to
        // return them.
        Assert.Equal((false, false), (Store.Instance.IsOpen, Player.Instance.IsControlsActive));

        new Pilot(run).SkipCutscene();
        run.Press(Key.E);
        Assert.False(Player.Instance.IsControlsActive);
        run.Press(Key.E);
        Assert.True(Player.Instance.IsControlsActive);
    }

    [Fact]
    public void LeavingDuringTheVideoEndsTheFreeze()
    {
        using TestRun run = TestRun.OfLevel(AllLevels.Island with { Opening = null });
        // The condition also acts: each time it is evaluated it kills the monsters that have
        // spawned, which carries the waves forward until a window opens.
        run.Until(
            () =>
            {
                Array.ForEach([.. Spawner.SpawnedUnits], unit => unit.Die(Vector3.Zero));
                return Pilot.IsSomethingOpen;
            },
            60
        );
        Assert.Equal((2, 0f, true), (Spawner.CurrentWave, Time.Scale, Scenes.Find<VideoPlayer>()!.IsPlaying));

        run.Press(Key.M);
        run.Frames(2);

        // Time.Scale is static, so a freeze left at 0 would follow the player into the selection
        // scene.
        Assert.Equal((SelectionScene.Name, 1f), (Scenes.ActiveName, Time.Scale));
    }

    [Fact]
    public void AMissingVideoIsLoggedAndItsWindowCloses()
    {
        using TestRun run = Open();
        var window = Scenes.Find<VideoTutorialWindow>()!;
        // The name has to be replaced before LoadVideo, which then looks for a file that does not
        // exist.
        window._videoName = "lost.gif";

        window.LoadVideo();
        window.Play();
        // The close button need not accept clicks at once, so time passes before it is pressed.
        run.Seconds(2.2f);
        new Pilot(run).Click(window._closeButton);

        // Single demands exactly one error, so a failure logged again by Play or by closing would
        // be caught too.
        Assert.Contains("lost.gif", Assert.Single(run.TakeErrors()));
        Assert.False(window.IsOpen);
    }

    /// <summary>
    /// The first case names spawn point 9 where the level has just one; the second has a valid
    /// point but asks for 0 zombies. Both flaws sit in the second wave, and the message must count
    /// from one to call it "Wave 2".
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(0, 0)]
    public void AnUnplayableWaveIsRefusedByNumber(int spawnPoint, int count)
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                SpawnPoints = [(64, 70)],
                Waves = () =>
                    [
                        new Wave { spawnPointIndexes = [0] },
                        new Wave { spawnPointIndexes = [spawnPoint], units = [new(Hostiles.Zombie, count)] },
                    ],
            }
        );
        run.Seconds(7);

        Assert.Contains("Wave 2", Assert.Single(run.TakeErrors()));
    }
}
