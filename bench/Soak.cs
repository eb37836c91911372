/*
 * Plays a level for a set time and returns 1 if anything was counted as wrong. Play calls Step
 * over and over, which deals with the menu and the lose screen, fights through the pilot or
 * presses keys at random, and about once a second it calls Watch, which looks for errors, bodies
 * out of bounds and waves that stand still. Audit runs beside them on each change of the wallet.
 * Faults go through Report into counters, and at the end Play hashes the state, measures the heap
 * over restarts and prints the figures.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Content;
using Content.Gadgets;
using Content.Levels;
using Game.Scripts;
using Game.Scripts.AI.Units.Base;
using Game.Scripts.Inventory;
using Game.Scripts.UI;
using Game.Scripts.Waves;
using Support;
using static Bench.Measure;

namespace Bench;

/// <summary>
/// A long run without a window, by turns played well and played at random, under watch for anything unsound.
/// </summary>
internal sealed class Soak
{
    private const float SkilledSeconds = 50;
    private const float RandomSeconds = 15;
    private const float LongestStall = 60;
    private const float LongestAbsence = 5;
    private const int Restarts = 20;

    // csharpier-ignore
private static readonly Key[] Keys =
    [
        Key.W, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift, Key.R, Key.E, Key.I, Key.Tab, Key.MouseLeft,
        Key.MouseLeft, Key.MouseLeft, Key.MouseRight,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5,
    ];

    /// <summary>
    /// A body whose place is outside this box, such as one that has fallen below y = -2, counts as
    /// lost if it stays out for longer than LongestAbsence.
    /// </summary>
    private static readonly Bounds Sane = Bounds.FromCorners(new Vector3(-100, -2, -100), new Vector3(228, 200, 228));

    private readonly TestRun _run;
    private readonly Pilot _pilot;
    private readonly RandomSource _chance;
    /// <summary>
    /// When each body was first seen out of bounds, by the game's clock; stalls go by the backend's
    /// clock instead.
    /// </summary>
    private readonly Dictionary<Component, float> _lostSince = [];
    private readonly Dictionary<Unit, Vector3> _lastPlaces = [];
    private int _errors;
    private int _lostBodies;
    private int _stalls;
    private int _walletMismatches;
    private int _wavesReached;
    private int _balance;
    private double _lastWatch;
    private double _lastProgress;
    private ulong _lastCells;

    private Soak(TestRun run, ulong seed)
    {
        _run = run;
        _pilot = new Pilot(run);
        _chance = new RandomSource(seed);
    }

    private double Now => _run.Backend.Seconds;

    public static Command CreateCommand()
    {
        var seed = new Option<ulong>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { DefaultValueFactory = _ => 30 };
        Option<int> level = new Option<int>("--level").AcceptOnlyFromAmong([
            .. Enumerable.Range(0, AllLevels.List.Count).Select(index => $"{index}"),
        ]);
        var command = new Command("soak", "Plays for a long time and counts what went wrong.") { seed, minutes, level };
        // One seed goes both to the game's launch and to the random play, so that a run's choices
        // can be repeated.
        command.SetAction(arguments =>
        {
            using TestRun run = TestRun.OfLevel(
                AllLevels.List[arguments.GetValue(level)],
                launch => launch with { Seed = arguments.GetValue(seed) }
            );
            return new Soak(run, arguments.GetValue(seed)).Play(arguments.GetValue(minutes) * 60);
        });
        return command;
    }

    /// <summary>
    /// Multiplying after each value makes the result depend on their order as well, and overflow
    /// simply wraps.
    /// </summary>
    private static ulong Mix(ulong hash, ulong value) => (hash ^ value) * 0x100000001B3;

    private static ulong HashOfCells()
    {
        ulong hash = 0;
        foreach (Chunk chunk in World.MainWorld.Chunks)
        {
            // Read eight bytes at a time, four cells or eight damage values to a word, as Watch
            // may hash the whole world once a second.
            foreach (ulong word in MemoryMarshal.Cast<ushort, ulong>(chunk.data))
                hash = Mix(hash, word);
            foreach (ulong word in MemoryMarshal.Cast<byte, ulong>(chunk.damage))
                hash = Mix(hash, word);
        }
        return hash;
    }

    private static IEnumerable<Component> Bodies() =>
        [Player.Instance, .. Scenes.FindAll<Unit>().Where(unit => unit.IsRunning), .. Arena.Pieces()];

    /// <summary>
    /// A loose piece is a World of its own, and is placed by its calculated centre, not by its
    /// transform's origin.
    /// </summary>
    private static Vector3 PlaceOf(Component body) =>
        body is World piece ? piece.Transform.TransformPoint(piece.CalculateCenter()) : body.Transform.Position;

    private int Play(float seconds)
    {
        Wallet.OnMoneyChanged += Audit;
        while (Now < seconds)
        {
            Step();
            if (Now - _lastWatch >= 1)
                Watch();
        }

        // Taken before HeapGrowth, whose restarts replace the world and the bodies that are hashed
        // here.
        ulong hash = Bodies()
            .Select(PlaceOf)
            .Aggregate(
                Mix(HashOfCells(), (ulong)Wallet.Money),
                (sum, place) => Mix(sum, BitConverter.SingleToUInt32Bits(place.X + place.Y + place.Z))
            );
        double growth = HeapGrowth();
        // Once more, for the errors that came up during the restarts.
        Watch();
        Print("soak.errors", _errors, "lines");
        Print("soak.lost_bodies", _lostBodies, "bodies");
        Print("soak.stalls", _stalls, "stalls");
        Print("soak.wallet_mismatches", _walletMismatches, "changes");
        Print("soak.heap_growth_mb", growth, "MB");
        Print("soak.waves_reached", _wavesReached, "waves");
        Console.WriteLine($"soak.state_hash {hash:x16} hash");
        // Heap growth and waves are only printed; the four fault counters alone decide the exit
        // code.
        return _errors + _lostBodies + _stalls + _walletMismatches == 0 ? 0 : 1;
    }

    private void Step()
    {
        if (Scenes.ActiveName == SelectionScene.Name)
        {
            _pilot.LetGo();
            _run.Frames(2);
            if (Input.IsCaptured)
                _pilot.WatchCard();
            _pilot.Click(Scenes.FindAll<global::LevelButton>().First());
            _run.Until(() => Scenes.ActiveName != SelectionScene.Name);
            _run.Frames(10);
        }
        else if (Now % (SkilledSeconds + RandomSeconds) > SkilledSeconds)
        {
            Fumble();
        }
        else if (Player.Instance.IsLost && !Pilot.IsSomethingOpen)
        {
            var screen = Scenes.Find<LoseScreen>()!;
            _pilot.LetGo();
            _pilot.Click(screen._reviveButton.IsRunning ? screen._reviveButton : screen._continueButton);
            _run.Frames(10);
        }
        else
        {
            // Random play may have put something else in the pistol's slot. An empty toolbar is
            // left alone.
            if (Inventory.Instance.ToolbarItems is [_, ..] slots && !slots.Contains(Items.Pistol))
                Inventory.Instance.SetItem(Items.Pistol, 0);
            _pilot.Fight();
        }
    }

    private void Fumble()
    {
        // Weapons that are found on the map would otherwise hardly ever be tried.
        if (_chance.Value() < 0.04f && Inventory.Instance.ToolbarItems.Count > 2)
        {
            // Half of the draws come from the first five items, the rest from the whole list. The
            // slot is 1 or 2, which the check for more than two slots makes sure of, and slot 0 is
            // spared.
            Inventory.Instance.SetItem(
                Items.All.items[_chance.Range(0, _chance.Value() < 0.5f ? 5 : Items.All.items.Length)],
                _chance.Range(1, 3)
            );
        }
        if (_chance.Value() < 0.0015f)
            _run.Press(Key.M);
        // A key stays down until a later draw releases it or the pilot lets go. Keys listed more
        // than once come up more often: the left button has three of the twenty places.
        _pilot.Hold(Keys[_chance.Range(0, Keys.Length)], _chance.Value() < 0.5f);
        _run.Input.PointAt(new Vector2(_chance.Range(0.18f, 0.95f), _chance.Value()) * Screen.Size);
        _run.Input.MoveMouse(_chance.InsideUnitCircle() * 250);
        _run.Frames(_chance.Range(1, 5));
    }

    /// <summary>Every change of the balance must be a load, a bounty, a price or the tutorial's top-up.</summary>
    private void Audit()
    {
        // The balance is noted before it is judged, so a change that nothing explains is reported
        // once and the next is measured from the new sum.
        int change = Wallet.Money - _balance;
        _balance = Wallet.Money;
        // A fall from 100 to 70 passes if the selected weapon's item costs 30, and a rise of 30 if
        // some hostile unit's bounty is 30.
        bool isExplained =
            Wallet.Money == SaveController.Coins
            || change < 0 && Wallet.Money >= 0 && -change == HeldItemPool.Instance.SelectedWeapon?.associatedItem.cost
            || change > 0 && Scenes.FindAll<HostileUnit>().Any(unit => unit.moneyForKill == change)
            || change > 0 && Wallet.Money == Items.Knight.cost && MobsSpawner.Instance.CurrentWave == 2;
        if (!isExplained)
            Report(ref _walletMismatches, $"The balance changed by {change}");
    }

    private void Watch()
    {
        _lastWatch = Now;
        _run.TakeErrors().ForEach(line => Report(ref _errors, line));
        // Emptied at each watch, or the records would grow all through the run and weigh on the
        // heap.
        _run.Lines.Clear();
        _run.Backend.PlayedSounds.Clear();
        if (Scenes.ActiveName == SelectionScene.Name)
            return;

        _wavesReached = Math.Max(_wavesReached, MobsSpawner.Instance.CurrentWave);
        foreach (Component body in Bodies())
        {
            // The first sighting outside only starts the clock. A later watch, past five seconds,
            // reports the body and removes its entry, so one that stays out is timed anew and
            // counted again.
            if (Sane.Contains(PlaceOf(body)))
            {
                _lostSince.Remove(body);
            }
            else if (
                !_lostSince.TryAdd(body, Time.Now)
                && Time.Now - _lostSince[body] > LongestAbsence
                && _lostSince.Remove(body)
            )
            {
                Report(ref _lostBodies, $"{body} is lost at {PlaceOf(body)}");
            }
        }

        // A freeze counts at each watch that meets it, whereas a wave without progress must last
        // for LongestStall first.
        if (Time.Scale == 0 && !Pilot.IsSomethingOpen)
            Report(ref _stalls, "The game is frozen with nothing to close");
        else if (HasProgressed())
            _lastProgress = Now;
        else if (Now - _lastProgress > LongestStall)
            ReportIdleWave();
    }

    private void ReportIdleWave()
    {
        // Starting the wait again makes a wave that stays idle count once a minute, not once a
        // watch.
        _lastProgress = Now;
        IEnumerable<string> units = MobsSpawner.Instance.SpawnedUnits.Select(unit =>
            $"{unit.State?.GetType().Name} at {PlaceOf(unit)}"
        );
        Report(ref _stalls, $"{string.Join(", ", units)}; player at {PlaceOf(Player.Instance)}");
    }

    private bool HasProgressed()
    {
        IReadOnlyList<HostileUnit> units = MobsSpawner.Instance.SpawnedUnits;
        ulong cells = HashOfCells();
        // With no units out there is nothing to wait for, so that counts as progress. Otherwise a
        // changed cell, a new unit, an attack or a move of more than 0.3 since the last watch will
        // do.
        bool hasProgressed =
            units.Count == 0
            || cells != _lastCells
            || units.Any(unit =>
                !_lastPlaces.TryGetValue(unit, out Vector3 place)
                || Vector3.Distance(place, PlaceOf(unit)) > 0.3f
                || unit.Animator!.StateName(1) == "Attack"
            );
        _lastCells = cells;
        // Cleared first, so that units no longer in the wave drop out.
        _lastPlaces.Clear();
        foreach (HostileUnit unit in units)
            _lastPlaces[unit] = PlaceOf(unit);
        return hasProgressed;
    }

    private double HeapGrowth()
    {
        _pilot.LetGo();
        // Components of the levels to be left would otherwise stay reachable through these keys
        // and count as growth.
        _lostSince.Clear();
        _lastPlaces.Clear();
        long[] live = new long[Restarts];
        for (int i = 0; i < Restarts; i++)
        {
            LoseScreen.Restart();
            _run.Frames(3);
            while (Input.IsCaptured)
                _pilot.WatchCard();
            _run.Seconds(6);
            // The full collection leaves only what is still reachable. As each sample follows a
            // fresh restart and the same wait, the last less the first shows what the restarts
            // between them left behind.
            live[i] = GC.GetTotalMemory(forceFullCollection: true);
        }
        return (live[^1] - live[0]) / 1048576.0;
    }

    private void Report(ref int count, string what)
    {
        count++;
        // Goes to the error stream, which keeps the printed figures one to a line.
        Console.Error.WriteLine($"At {Now:F0} s: {what}");
    }
}
