/*
 * Follows waves from their first monster to their consequences: pay, saved coins, analytics, a
 * frozen game, endless growth and a free revive, along with weapons that are found or borrowed.
 * The wave tests get their run from OpenWith, which builds a level around one given wave and lets
 * it start. They then kill by Pilot or by calling Die, and read the spawner, the wallet, the run's
 * log lines or the lose screen.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Run;

public class WaveTests
{
    private static MobsSpawner Spawner => MobsSpawner.Instance;

    [Fact]
    public void APistolShotEndsAWaveSavesTheWalletAndIsReportedInOrder()
    {
        using TestRun run = OpenWith(new Wave { spawnPointIndexes = [0], units = [new(Hostiles.Zombie, 1)] });
        var pilot = new Pilot(run);
        pilot.LockCursor();
        // The planks cost exactly these 2 coins, so placing them empties the wallet. The loop
        // below relies on that: it fights while the wallet is at 0 and stops once the kill has
        // paid. If nothing were placed, it would not run at all.
        Wallet.Money = 2;
        Inventory.Instance.SetItem(Items.Planks, 2);
        pilot.Select(Items.Planks);
        pilot.AimAt(At(61, 40));
        run.Press(Key.MouseLeft);

        while (Wallet.Money == 0 && Time.Now < 30)
            pilot.Fight();
        run.Frames(2);
        Hurt(Player.Instance, 999);

        Assert.Equal(10, SaveController.Coins);
        // Keeps the log lines that begin with an analytics report, each as its name and the
        // dictionary on the line after it, in the order logged. Digits after a key ending in
        // "time" become T, since durations vary: "playtime":37 turns into "playtime":T, while run
        // numbers and amounts must match exactly.
        Assert.Equal(
            [
                """level_start {"run_number":0,"total_playtime":T}""",
                "tutorial:StartWave1",
                """level_finish {"run_number":1,"current_wave":1,"playtime":T}""",
                """object_usage {"Block":""}""",
                """money_spent {"amount":2,"type":"block","item":"Block"}""",
                """level_fail {"run_number":1,"total_playtime":T}""",
            ],
            run.Lines.Select(line => Regex.Match(line, @"^Analytics\.ReportEvent\((.+?)\)(?:\. Dict:\n(.*))?"))
                .Where(match => match.Success)
                .Select(match => Regex.Replace($"{match.Groups[1]} {match.Groups[2]}".Trim(), @"(?<=time"":)\d+", "T"))
        );
    }

    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.I)]
    public void AWaveThatEndsBehindAWindowLeavesTheGameFrozenUntilItCloses(Key window)
    {
        using TestRun run = OpenWith(new Wave { spawnPointIndexes = [0], units = [new(Hostiles.Zombie, 1)] });
        // The window opens once the whole wave is out, so the kill below is what ends the wave.
        run.Until(() => Spawner.IsSpawnedAllUnits);
        run.Press(window);

        Spawner.SpawnedUnits[0].Die(Vector3.Zero);
        // This log line shows that the end of the wave has been handled behind the window.
        // Checking the freeze sooner could pass before anything had tried to lift it.
        run.Until(() => run.Lines.Contains("Asked for rate"));
        run.Seconds(1);

        Assert.Equal((0f, false), (Time.Scale, Cursor.IsLocked));
        run.Press(window);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void AnEndlessWaveGrowsAndInTimeGrantsOneFreeRevive()
    {
        using TestRun run = OpenWith(
            new Wave
            {
                spawnPointIndexes = [0],
                units = [new(Hostiles.Zombie, 1)],
                isInifinite = true,
                maxSpawnPointIndex = 1,
                spawnRandomlyEachThreeWaves = [Hostiles.Skeleton],
            }
        );
        var pilot = new Pilot(run);
        List<int> sizes = [];
        // The size is read as the last unit appears. The loop kills only when all units have
        // spawned, so each entry is the full wave.
        Spawner.OnAllUnitsSpawned += () => sizes.Add(Spawner.MobsRemaining);
        while (!Spawner.HasFreeRevive && Time.Now < 200)
        {
            run.Frames();
            pilot.CloseSomething();
            if (Spawner.IsSpawnedAllUnits)
                Array.ForEach([.. Spawner.SpawnedUnits], unit => unit.Die(Vector3.Zero));
        }
        Assert.Equal([1, 2, 3, 5, 5, 6, 8], sizes[..7]);
        // The loop stops as soon as the free revive is granted, so this pins the grant to wave 14.
        Assert.Equal(14, Spawner.CurrentWave);

        var screen = Scenes.Find<LoseScreen>()!;
        // The first death uses the free revive: the glow shows and the click alone brings the
        // player back. The second shows the ad icon instead, and as no card is watched here, the
        // player is still lost after the click.
        foreach (bool isFree in (bool[])[true, false])
        {
            // Cleared before each blow so that the damage can land.
            Player.Instance.IsInvincible = false;
            Hurt(Player.Instance, 999);
            Assert.Equal((isFree, !isFree), (screen._freeReviveGlow.IsActive, screen._adIcon.IsActive));
            pilot.Click(screen._reviveButton);
            Assert.Equal(!isFree, Player.Instance.IsLost);
        }
    }

    [Fact]
    public void AFoundWeaponIsTakenForACardAndABorrowedOneRunsOut()
    {
        using TestRun run = TestRun.OfLevel(
            Level() with
            {
                Furnish = site => site.Weapons((64, 44), (80, 80), (80, 90)),
            }
        );
        var pilot = new Pilot(run);
        run.Seconds(1);
        // Walks forward until the pickup panel opens, then lets go of the key before clicking.
        pilot.Hold(Key.W, true);
        run.Until(() => WeaponPickupUI.Instance.panel.IsActive, 2);
        pilot.LetGo();
        pilot.Click(WeaponPickupUI.Instance.getButton);
        pilot.WatchCard();
        Assert.Same(Items.Shotgun, HeldItemPool.Instance.SelectedWeapon!.associatedItem);

        run.Press(Key.E);
        pilot.Buy(Items.Rifle);
        // Asking for the rifle must not put it on the toolbar. The rocket launcher is obtained by
        // watching a card instead.
        Assert.DoesNotContain(Items.Rifle, Inventory.Instance.ToolbarItems);
        pilot.Buy(Items.RocketLauncher);
        pilot.WatchCard();
        run.Press(Key.E);
        // Brackets the loan: the launcher is still there 295 s after the store closes and must be
        // gone within 8 s more.
        run.Seconds(295);
        Assert.Contains(Items.RocketLauncher, Inventory.Instance.ToolbarItems);
        run.Until(() => !Inventory.Instance.ToolbarItems.Contains(Items.RocketLauncher), 8);
    }

    /// <summary>
    /// The caller owns the returned run and has to dispose it. The 1.2 s let the level get going
    /// before the test takes over.
    /// </summary>
    private static TestRun OpenWith(Wave wave)
    {
        TestRun run = TestRun.OfLevel(Level() with { SpawnPoints = [(64, 60), (66, 60)], Waves = () => [wave] });
        run.Seconds(1.2f);
        return run;
    }
}
