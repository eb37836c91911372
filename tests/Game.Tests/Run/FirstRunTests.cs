/*
 * Plays the opening minutes of a run: idle and aiming players, the lose screen's wording and
 * layout, what the waves contain and give, and which mouse presses reach the game. A test that
 * needs the live game opens a TestRun, which its using declaration disposes, then moves time on
 * through it or through a Pilot and reads static singletons such as Player.Instance. The mouse
 * tests set up an item and an aim, do something that must place or fire nothing, then use Click to
 * show that the next press works. Fired and NearestHostile turn the game's state into values that
 * can be compared.
 */
using Game.Scripts.AI.Units.Friendly;
using Game.Scripts.Weapons;
using static Game.Scripts.UI.LoseScreen;

namespace Game.Tests.Run;

/// <summary>What a player meets in the first minutes of a first run.</summary>
public class FirstRunTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void APlayerWhoIdlesAfterTheOpeningIsLeftAloneAtFirstAndLivesTwentySeconds(int level)
    {
        using TestRun run = TestRun.OfLevel(AllLevels.List[level]);
        // The clock below starts after this wait, so the opening's length does not count towards
        // the twenty seconds. The pattern also matches null, so a level without a cutscene
        // controller passes as soon as controls are active.
        run.Until(
            () => Player.Instance.IsControlsActive && Scenes.Find<CutsceneController>() is not { Enabled: true },
            20
        );
        float start = Time.Now;
        Assert.Equal(Player.Instance.MaxHealth, Player.Instance.Health);
        // The upper bound lets an empty field pass, because NearestHostile gives float.MaxValue
        // when there are no hostiles. Otherwise the closest one must be at least 12 units away.
        Assert.InRange(NearestHostile(), 12, float.MaxValue);

        run.Seconds(20);
        Assert.False(Player.Instance.IsLost);
        // The loss has to come after the first 20 s but within the next 100, so a level where an
        // idle player is never beaten is caught as well.
        run.Until(() => Player.Instance.IsLost, 100);
        output.WriteLine(
            $"{AllLevels.List[level].Name}: an idle player lives {Time.Now - start:F1} s after the opening"
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void APlayerWhoTakesAimAtOnceMeetsTheOpeningsMonstersInTheBreach(int level)
    {
        using TestRun run = TestRun.OfLevel(AllLevels.List[level]);
        var pilot = new Pilot(run);
        run.Until(
            () => Player.Instance.IsControlsActive && Scenes.Find<CutsceneController>() is not { Enabled: true },
            20
        );
        // Holds the smallest distance seen over the whole fight. It is written out for tuning and
        // no assertion depends on it.
        float nearest = float.MaxValue;

        // Spawning stays paused while the opening's monsters are dealt with, so the end of the
        // pause ends the loop. The deadline is worked out once, and Fight in the iterator moves
        // the game on, which means that the distance is sampled before each bout of fighting.
        for (double end = run.Backend.Seconds + 40; MobsSpawner.Instance.IsSpawningPaused; pilot.Fight())
        {
            Assert.True(run.Backend.Seconds < end, "The opening's monsters outlived 40 s of fighting");
            nearest = Math.Min(nearest, NearestHostile());
        }

        output.WriteLine($"{AllLevels.List[level].Name}: the nearest came within {nearest:F1}");
        // Full health is demanded as well as survival, so a monster that reached the player and
        // hurt him fails the test even if he won.
        Assert.Equal((false, Player.Instance.MaxHealth), (Player.Instance.IsLost, Player.Instance.Health));
    }

    /// <summary>
    /// The first case covers the singular forms and a negative amount earned, -30, whose row must
    /// vanish. The second covers plurals, including "0 monsters", and a positive amount, which
    /// brings the fourth row back.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, -30, "Survived: 1 wave|Defeated: 1 monster|Time: 1 second")]
    [InlineData(
        2,
        0,
        45,
        40,
        "Survived: 2 waves|Defeated: 0 monsters|Time: 45 seconds|Earned: 40 <sprite index=CoinNew>"
    )]
    public void TheLoseScreenCountsInGoodEnglishAndClosesUpOverARowWithoutAValue(
        int waves,
        int kills,
        int seconds,
        int earned,
        string rows
    )
    {
        using TestRun run = Open();
        var screen = Scenes.Find<LoseScreen>()!;

        screen.Init(
            new()
            {
                [StatsType.WavesPassed] = waves,
                [StatsType.KilledMobs] = kills,
                [StatsType.TimePlayed] = seconds,
                [StatsType.Earned] = earned,
            },
            LoseReason.PlayerDied,
            isReviveFree: false
        );
        run.Frames(2);

        // The array fixes the order in which the rows are joined. OfType drops labels that are
        // null, and the IsRunning filter drops rows that the screen has hidden.
        Label[] shown =
        [
            .. new[] { screen._wavesPassedText, screen._killedMobsText, screen._timePlayedText, screen._earnedText }
                .OfType<Label>()
                .Where(line => line.IsRunning),
        ];
        Assert.Equal(rows, string.Join('|', shown.Select(line => line.Text)));
        // The sheet sits two parents above a row. The gap over the first row must equal the gap
        // under the last to within 0.5, so a hole left where the earned row was would show as a
        // larger gap at the bottom.
        Rect sheet = shown[0].Transform.Parent!.Parent!.SceneObject.Get<Widget>().ScreenRect;
        Assert.Equal(
            sheet.Max.Y - shown[0].Widget.ScreenRect.Max.Y,
            shown[^1].Widget.ScreenRect.Min.Y - sheet.Min.Y,
            0.5f
        );
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 2)]
    public void TheLoseScreensButtonsCloseUpOverARevive(int revives, int buttons)
    {
        using TestRun run = Open();
        var screen = Scenes.Find<LoseScreen>()!;
        // Set before Init, which is the call that settles the buttons. With 3 the revive button
        // appears beside the other two, and with 0 just two remain.
        screen._maxRevives = revives;

        screen.Init([], LoseReason.PlayerDied, isReviveFree: false);
        run.Frames(2);

        // Sorting by left edge makes the first and last entries the outer buttons, whichever of
        // them are shown, and the margin checks below rely on that.
        Rect[] shown =
        [
            .. new[] { screen._reviveButton, screen._continueButton, screen._toMenuButton }
                .Where(button => button.IsRunning)
                .Select(button => button.SceneObject.Get<Widget>().ScreenRect)
                .OrderBy(rect => rect.Min.X),
        ];
        Assert.Equal(buttons, shown.Length);
        Widget sheet = screen._wavesPassedText!.Transform.Parent!.Parent!.SceneObject.Get<Widget>();
        Rect panel = sheet.Transform.Parent!.SceneObject.Get<Widget>().ScreenRect;
        float top = shown.Max(rect => rect.Max.Y);
        float bottom = shown.Min(rect => rect.Min.Y);
        // The space between the sheet and the buttons must match the space between the buttons and
        // the panel's lower edge. The next check does the same for the left and right margins.
        Assert.Equal(sheet.ScreenRect.Min.Y - top, bottom - panel.Min.Y, 0.5f);
        Assert.Equal(shown[0].Min.X - panel.Min.X, panel.Max.X - shown[^1].Max.X, 0.5f);
        // Compares each later gap with the first one. Three buttons give one comparison; two have
        // a single gap, so the loop does not run.
        for (int i = 2; i < shown.Length; i++)
            Assert.Equal(shown[1].Min.X - shown[0].Max.X, shown[i].Min.X - shown[i - 1].Max.X, 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryKindOfMonsterComesWithinTheFirstFiveWavesAfterAGentleFirst(int level)
    {
        // The wave list comes straight from the level's delegate, so this test needs no running
        // game.
        Wave[] waves = AllLevels.List[level].Waves!();

        TargetType[] Kinds(Wave wave) => [.. wave.units.Select(entry => entry.unit.Prototype.TargetType).Distinct()];
        Assert.Equal([TargetType.Zombie], Kinds(waves[0]));
        // Both sides are sorted because the order in which kinds appear does not matter. Only the
        // waves' side is made distinct, so a kind listed twice in Hostiles.Kinds would fail here.
        Assert.Equal(Hostiles.Kinds.Order(), waves.Take(5).SelectMany(Kinds).Distinct().Order());
    }

    [Fact]
    public void WavesGiveNoCopyOfWhatThePlayerHasTaken()
    {
        using TestRun run = TestRun.OfLevel(AllLevels.Island with { Opening = null });
        var pilot = new Pilot(run);
        // The loop below runs through many waves without defending the player, and a death would
        // stop it from reaching wave 8.
        Player.Instance.IsInvincible = true;
        run.Press(Key.E);
        pilot.Buy(Items.Knight);
        run.Press(Key.E);

        while (MobsSpawner.Instance.CurrentWave < 8)
        {
            // The units are copied into an array first, so the loop does not depend on
            // SpawnedUnits staying unchanged while they die.
            Array.ForEach([.. MobsSpawner.Instance.SpawnedUnits], unit => unit.Die(Vector3.Zero));
            // A frame is stepped here when there was no window to close, since otherwise nothing
            // in the pass would move the game on.
            if (!pilot.CloseSomething())
                run.Frames();
            // Puts the archer back whenever the toolbar lacks it, so that later waves hand out
            // their gifts to a player who already has one.
            if (!Inventory.Instance.ToolbarItems.Contains(Items.Archer))
                Inventory.Instance.AddItemToFirstEmptySlot(Items.Archer);
        }

        InventoryItem[] held = [.. Inventory.Instance.ToolbarItems.Where(item => !item.isNull)];
        // Empty slots were filtered out above, as they could count as copies of one another. What
        // is left must equal its own distinct list, so one repeated item fails.
        Assert.Equal(held.Distinct(), held);
        // The toolbar's count includes empty slots and must still be 9 after all the gifts.
        Assert.Equal(9, Inventory.Instance.ToolbarItems.Count);
    }

    /// <summary>
    /// The item is an index into the array below, because attribute arguments cannot hold item
    /// objects: 0 is the pistol, 1 the rocket launcher and 2 the knight. The pistol is tried with
    /// both a short and a long hold.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(0, 0.8f)]
    [InlineData(1, 0.8f)]
    [InlineData(2, 0.8f)]
    public void TheClickThatTakesTheMouseFiresNothingHoweverLongItIsHeld(int item, float seconds)
    {
        using TestRun run = Open();
        var pilot = new Pilot(run);
        Inventory.Instance.SetItem(new[] { Items.Pistol, Items.RocketLauncher, Items.Knight }[item], 0);
        Wallet.Money = 1000;
        pilot.LockCursor();
        pilot.AimAt(At(64, 46));
        run.Press(Key.Tab);
        // Taken after the whole setup, so that any later difference comes from the mouse button
        // alone.
        var before = Fired();

        run.Input.Hold(Key.MouseLeft);
        run.Seconds(seconds);
        run.Input.Release(Key.MouseLeft);
        // Time also passes after the release, so that a shot or a placement set off by letting go
        // would be noticed.
        run.Seconds(0.5f);
        Assert.True(Cursor.IsLocked);
        Assert.Equal(before, Fired());

        // The same item must work on the second click. Without this check the test would also pass
        // for an item that could not fire at all.
        Click(run);
        Assert.NotEqual(before, Fired());
    }

    [Theory]
    [InlineData("settings, by its key")]
    [InlineData("settings, by its button")]
    [InlineData("store")]
    [InlineData("lose screen")]
    public void ThePressAfterAWindowClosesPlaces(string window)
    {
        using TestRun run = Open();
        Pilot pilot = AimAKnight(run);

        switch (window)
        {
            case "settings, by its key":
                run.Press(Key.I);
                run.Press(Key.I);
                break;
            case "settings, by its button":
                run.Press(Key.I);
                pilot.Click(Scenes.Find<SettingsMenu>()!._closeSettingsButton);
                break;
            case "store":
                run.Press(Key.E);
                run.Press(Key.E);
                break;
            // The lose screen case: the player is killed, then revived by the button and the card
            // that follows it.
            default:
                Hurt(Player.Instance, 999);
                run.Seconds(1);
                pilot.Click(Scenes.Find<LoseScreen>()!._reviveButton);
                pilot.WatchCard();
                break;
        }
        run.Seconds(1);
        Assert.True(Cursor.IsLocked);

        Click(run);
        // Exactly one knight must stand and be paid for once. A swallowed press would leave (1000,
        // 0), and a doubled one would charge twice or place two.
        Assert.Equal((1000 - Items.Knight.cost, 1), (Wallet.Money, Scenes.FindAll<FriendlyUnit>().Count()));
    }

    [Theory]
    [InlineData(Key.E)]
    [InlineData(Key.I)]
    public void APressBegunInAWindowReachesNothingUntilItIsLetGo(Key window)
    {
        using TestRun run = Open();
        AimAKnight(run);
        run.Press(window);
        run.Input.PointAt(new Vector2(8, Screen.Size.Y / 2));
        run.Frames();

        run.Input.Hold(Key.MouseLeft);
        run.Frames();
        // The window closes while the button is still down. The hold then lasts another second in
        // the game itself, where neither it nor the release may place the knight.
        run.Press(window);
        run.Seconds(1);
        run.Input.Release(Key.MouseLeft);
        run.Seconds(0.5f);
        Assert.True(Cursor.IsLocked);
        Assert.Equal((1000, 0), (Wallet.Money, Scenes.FindAll<FriendlyUnit>().Count()));

        Click(run);
        Assert.Equal((1000 - Items.Knight.cost, 1), (Wallet.Money, Scenes.FindAll<FriendlyUnit>().Count()));
    }

    /// <summary>Holds a knight in the first slot, with the coins for it, aimed at open ground.</summary>
    private static Pilot AimAKnight(TestRun run)
    {
        var pilot = new Pilot(run);
        Inventory.Instance.SetItem(Items.Knight, 0);
        // The callers subtract the knight's cost from this figure, so the two must change
        // together.
        Wallet.Money = 1000;
        pilot.LockCursor();
        pilot.AimAt(At(64, 46));
        return pilot;
    }

    /// <summary>
    /// Min throws on an empty sequence of floats, so a lack of hostiles is turned into
    /// float.MaxValue, which reads as "nothing near".
    /// </summary>
    private static float NearestHostile() =>
        Scenes
            .FindAll<HostileUnit>()
            .Select(unit => Vector3.Distance(unit.Transform.Position, Player.Instance.Transform.Position))
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    /// <summary>
    /// A snapshot compared by value. Ammo is 0 when the selected weapon has none or nothing is
    /// selected; a placed knight shows up in Allies and Money instead.
    /// </summary>
    private static (int Ammo, int Allies, int Money) Fired() =>
        (
            (HeldItemPool.Instance.SelectedWeapon as WeaponWithAmmo)?.Ammo ?? 0,
            Scenes.FindAll<FriendlyUnit>().Count(),
            Wallet.Money
        );

    /// <summary>
    /// The 0.4 s after the press gives its effect time to happen before the caller asserts.
    /// </summary>
    private static void Click(TestRun run)
    {
        run.Press(Key.MouseLeft);
        run.Seconds(0.4f);
    }
}
