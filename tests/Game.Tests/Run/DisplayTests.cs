/*
 * Checks what the player sees on screen during a level: spawn point dots, outlines, the minimap,
 * the alarm, health and ammunition, the wave banner and the money pop-ups. Each test opens a small
 * level shaped for its case, lets frames or seconds pass, and compares widgets with positions
 * projected from the world or with the game's state. Several tests rely on the player starting
 * near x 64, z 40 and looking towards higher z, which decides what is ahead, behind or far away.
 */
using Game.Scripts.AI.Units.Friendly;

namespace Game.Tests.Run;

public class DisplayTests
{
    private static MobsSpawner Spawner => MobsSpawner.Instance;

    [Fact]
    public void DotsFlyToTheComingWavesSpawnPointsAndLeaveOnceItIsOut()
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                SpawnPoints = [(40, 90), (74, 70), (70, 32)],
                Waves = () => [new Wave { spawnPointIndexes = [1, 2], units = [new(Hostiles.Zombie, 1)] }],
            }
        );
        // Gives the dots time to finish their flight before their places are measured.
        run.Seconds(2);

        SpawnPointDot[] dots = [.. Scenes.FindAll<SpawnPointDot>()];
        Vector3 ahead = Camera.Main!.WorldToScreen(Spawner.AllSpawnPoints[1].Position);
        // Point 1 lies ahead and in view, so its dot sits on the spot without an arrow. Point 2,
        // at z 32, is behind the player and to the right, so its dot waits at the right edge with
        // an arrow.
        Assert.Equal([false, true], dots.Select(dot => dot._arrow.IsRunning));
        Assert.InRange(Vector2.Distance(dots[0].WidgetRect.ScreenRect.Center, ahead.AsVector2()), 0, 2);
        Assert.Equal((Screen.Width, 0), (dots[1].WidgetRect.ScreenRect.Max.X, dots[1].ArrowRotation));

        run.Until(() => Scenes.FindAll<SpawnPointDot>().Count == 0, 6);
        Assert.True(Spawner.IsSpawnedAllUnits);
    }

    [Fact]
    public void AfterTheOpeningTheDotsAreSeenThroughThePlayersEyes()
    {
        using TestRun run = TestRun.OfLevel(AllLevels.Island);
        // The opening has a camera of its own, so it must be over before the player's view counts.
        new Pilot(run).SkipCutscene();
        run.Seconds(1);
        // Clearing the field brings on the next wave, whose dot is then measured.
        Scenes.FindAll<HostileUnit>().ForEach(unit => unit.Die(Vector3.Zero));
        run.Seconds(2);

        // The head camera is taken by name of its place and not as Camera.Main, so the test fails
        // if the dots are still projected through another one.
        Vector3 gate = Player
            .Instance._headPosition.SceneObject.Get<Camera>()
            .WorldToScreen(Spawner.CurrentSpawnPoints[0].Position);
        Vector2 dot = Assert.Single(Scenes.FindAll<SpawnPointDot>()).WidgetRect.ScreenRect.Center;
        Assert.InRange(Vector2.Distance(dot, gate.AsVector2()), 0, 2);
    }

    [Fact]
    public void TheLastFiveOfAWaveAreOutlined()
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                SpawnPoints = [(64, 90)],
                Waves = () => [new Wave { spawnPointIndexes = [0], units = [new(Hostiles.Zombie, 6)] }],
            }
        );
        run.Until(() => Spawner.IsSpawnedAllUnits);
        // Six are alive, one more than the outline allows.
        Assert.DoesNotContain(Spawner.SpawnedUnits, unit => unit.unitOutline!.IsOn);

        // No frame runs between this death and the checks, so outlines and counter must follow
        // within the call itself.
        Spawner.SpawnedUnits[0].Die(Vector3.Zero);

        Assert.All(Spawner.SpawnedUnits, unit => Assert.True(unit.unitOutline!.IsOn));
        // Also proves that five units were checked above, since Assert.All passes on an empty
        // list.
        Assert.Equal("Enemies: 5", Scenes.Find<WavesView>()!._enemiesCountText.Text);
    }

    [Fact]
    public void TheMinimapPinsFarMarkersToItsEdgeAndForgetsWhatIsGone()
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                Furnish = site => site.Weapons((64, 50), (64, 95), (60, 44)),
            }
        );
        run.Frames(2);
        Minimap.Instance.SceneObject.SetActive(true);
        Unit knight = Spawn(Allies.Knight, 70, 40);
        run.Frames(3);

        Rect frame = Minimap.Instance._minimapBorder.ScreenRect;
        // Only the pickup at z 95 is too far to fit on the map. It lies straight ahead, so its
        // marker sits at the middle of the top edge.
        MapMarker pinned = Assert.Single(Scenes.FindAll<MapMarker>(), marker => !marker.IsMaskable);
        Assert.InRange(Vector2.Distance(pinned.Widget.ScreenRect.Center, frame.Center with { Y = frame.Max.Y }), 0, 1);
        // Three pickups and the knight.
        Assert.Equal(4, Scenes.FindAll<MapMarker>().Count);

        knight.Die(Vector3.Zero);
        // With the knight dead and one pickup taken, two of the four markers remain.
        Scenes.Find<WeaponPickup>()!.Claim();
        run.Seconds(1);
        Assert.Equal(2, Scenes.FindAll<MapMarker>().Count);
    }

    [Fact]
    public void TheKeeperRaisesTheAlarmAndPanicsOnlyWithoutTheDoor()
    {
        using TestRun run = TestRun.OfLevel(Level() with { Base = (At(64, 70), At(80, 70)) });
        BaseCenter keeper = BaseCenter.Instance!;
        // Keeps the zombie from ending the level during the wait.
        keeper.IsInvincible = true;
        HostileUnit zombie = Spawn(Hostiles.Zombie, 64, 73);
        run.Seconds(3);
        // A near enemy alone lights the minimap's alarm, but the panic sound waits until the door
        // is gone.
        Assert.Equal((true, 0), (Minimap.Instance.IsGlowActive, run.TimesPlayed(Sounds.Panic.clip)));

        keeper.Door!.Die(Vector3.Zero);
        run.Seconds(1);
        Assert.Equal(1, run.TimesPlayed(Sounds.Panic.clip));

        zombie.Die(Vector3.Zero);
        // The glow may linger for a moment after the threat is over, but for no more than about
        // two seconds.
        run.Until(() => !Minimap.Instance.IsGlowActive, 2.1f);
    }

    [Fact]
    public void TheIndicatorsFollowHealthAndAmmunition()
    {
        using TestRun run = Open();
        var pilot = new Pilot(run);
        Widget bar = Scenes.Find<PlayerHealthbar>()!._healthbar;
        SceneObject overlay = Scenes.Find<PlayerDamageIndicator>()!._lowHealthOverlay;
        // Measured at full health, so the later width can be read as a share of it.
        float fullWidth = bar.Size.X;

        Player.Instance.TakeDamage(new DamageData(340, Vector3.Zero, 0, null, DamageType.Explosion));
        // Of 400 health, 340 lost leaves 60, which is 0.15 of the bar.
        Assert.Equal(0.15f, bar.Size.X / fullWidth, 0.001f);
        Assert.True(overlay.IsActive);
        run.Until(() => !overlay.IsActive, 8);

        pilot.LockCursor();
        run.Press(Key.MouseLeft);
        Assert.Equal("11/99", AmmoIndicator.Instance._label.Text);
        pilot.Select(Items.Physgun);
        Assert.Equal("", AmmoIndicator.Instance._label.Text);
    }

    [Fact]
    public void TheNewWavesBannerIsSeenOnlyAtAReadableSize()
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                SpawnPoints = [(64, 90)],
                Waves = () => [new Wave { spawnPointIndexes = [0], units = [new(Hostiles.Zombie, 2)] }],
            },
            backend: new HeadlessBackend { FrameSeconds = 0.1 }
        );
        Label banner = Scenes.Find<WavesView>()!._newWaveText;
        List<(float Scale, float Opacity)> seen = [];

        // Runs for 12 seconds on the backend's clock and notes size and opacity after each step
        // while the banner is running.
        for (double end = run.Backend.Seconds + 12; run.Backend.Seconds < end; run.Frames())
        {
            if (banner.IsRunning)
                seen.Add((banner.Transform.LocalScale.X, banner.Opacity));
        }

        Assert.Contains(seen, frame => frame.Scale == 1 && frame.Opacity == 1);
        // Makes sure that tiny sizes do occur, as the next check would otherwise prove nothing.
        Assert.Contains(seen, frame => frame.Scale < 0.3f);
        Assert.All(seen, frame => Assert.True(frame.Scale >= 0.35f || frame.Opacity == 0, $"{frame}"));
    }

    [Fact]
    public void GainsPopUpBelowOneAnotherAndFreeTheirPlaces()
    {
        using TestRun run = Open();
        SceneObject counter = Scenes.Find<WalletView>()!.SceneObject;
        Wallet.Money += 10;
        Wallet.Money += 15;
        // A loss gets no pop-up, so only the two gains are expected.
        Wallet.Money -= 5;
        (string Text, float Y)[] first = PopUps();
        // The second gain sits 20 below the first. Both are read before any frame runs, so neither
        // has begun to move. PopUps skips the first label, which is the counter's own.
        Assert.Equal([("+ 10", first[0].Y), ("+ 15", first[0].Y - 20)], first);

        // On their way into the counter they pass over none of the buttons.
        Rect[] buttons =
        [
            .. new[] { "store", "gear", "menu" }.Select(name =>
                Scenes
                    .FindAll<Button>()
                    .Single(button => button.SceneObject.Name == name)
                    .SceneObject.Get<Widget>()
                    .ScreenRect
            ),
        ];
        // Tested after each step of four seconds, as a pop-up might cross a button only briefly.
        for (double end = run.Backend.Seconds + 4; run.Backend.Seconds < end; run.Frames())
        {
            foreach (Label popUp in counter.FindAllInChildren<Label>().Skip(1))
                Assert.DoesNotContain(buttons, button => Overlap(button, popUp.Widget.ScreenRect));
        }

        Wallet.Money += 1;
        // The earlier pop-ups are gone, so a new gain must take the top place again and not a
        // third one further down.
        Assert.Equal([("+ 1", first[0].Y)], PopUps());

        // Two rectangles overlap when each begins before the other ends on both axes. The
        // comparison is strict, so touching edges do not count.
        static bool Overlap(Rect one, Rect other) =>
            Vector2.LessThanAll(one.Min, other.Max) && Vector2.LessThanAll(other.Min, one.Max);

        (string, float)[] PopUps() =>
            [
                .. counter
                    .FindAllInChildren<Label>()
                    .Skip(1)
                    .Select(label => (label.Text, label.Widget.AnchoredPosition.Y)),
            ];
    }
}
