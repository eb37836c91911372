using System.Diagnostics;
using Content;
using Content.Gadgets;
using Content.Levels;
using Desktop;
using Game.Scripts;
using Game.Scripts.AI.Units.Base;
using Game.Scripts.Inventory;
using Game.Scripts.Waves;
using Support;
using static Bench.Measure;

namespace Bench;

/// <summary>The real scenes in a real window, played by script and without a frame cap.</summary>
internal static class FrameBench
{
    private const int Units = 50;
    private const int Frames = 600;

    /// <summary>Seconds after which the limbs of the dead have sunk into the ground.</summary>
    private const float LimbsSink = 7;

    private static readonly Vector3[] Targets =
    [
        new(74, 11, 41),
        new(64, 9, 38),
        new(72, 11, 39),
        new(56, 10, 42),
        new(76, 11, 38),
    ];

    public static void Run()
    {
        Precompiler.Start();
        using var window = new DesktopBackend("Rubblekeep benchmark");
        var display = new TimedDisplay(window.Display);
        using var run = new TestRun(RubblekeepGame.Definition, backend: new HeadlessBackend { Display = display });
        var pilot = new Pilot(run);
        run.Until(() => Scenes.ActiveName == SelectionScene.Name);
        run.Frames();
        Print("frame.start_to_menu_s", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, "s");

        Print(
            "frame.level_load_s",
            Milliseconds(() =>
            {
                pilot.Click(Scenes.FindAll<global::LevelButton>().First());
                run.Until(() => Scenes.ActiveName == "Level");
                run.Frames();
            }) / 1000,
            "s"
        );

        Player.Instance.IsInvincible = true;
        pilot.SkipCutscene();
        pilot.LockCursor();
        Inventory.Instance.SetItem(Items.RocketLauncher, 0);

        // The waves stay away, and the opening's own units go, so that the empty flights see the level alone. The
        // keeper stays, or the level would be lost and the player could no longer look about.
        MobsSpawner.Instance.StopAllRoutines();
        ClearTheField(run);
        HeldEye eye = Stand(run);
        List<(double Update, double Draw)> before = Fly(run, pilot, display, eye, isBattle: false);

        Muster();
        GC.Collect();
        int collections = GC.CollectionCount(0);
        List<(double Update, double Draw)> battle = Fly(run, pilot, display, eye, isBattle: true);
        collections = GC.CollectionCount(0) - collections;
        if (Player.Instance.IsLost)
            throw new InvalidOperationException("The level was lost, and the camera stopped looking about");

        // A shared machine's speed drifts over a run: the battle is flown between two empty flights, and measured
        // against the faster of them, so that a slow moment in a reference never flatters the battle.
        ClearTheField(run);
        List<(double Update, double Draw)> after = Fly(run, pilot, display, eye, isBattle: false);
        double[] emptyFrames = MeanFrame(before) < MeanFrame(after) ? Totals(before) : Totals(after);
        double[] battleFrames = Totals(battle);
        Print("frame.battle_p95_ms", Percentile(battleFrames, 95), "ms");
        Print("frame.battle_p99_ms", Percentile(battleFrames, 99), "ms");
        Print("frame.battle_worst_ms", battleFrames.Max(), "ms");
        Print("frame.battle_vs_empty", battleFrames.Average() / emptyFrames.Average(), "ratio");
        Print("frame.battle_gc_count", collections, "collections");
        Print("frame.worst_update_ms", battle.Max(frame => frame.Update), "ms");
        Print("frame.peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, "MB");
    }

    /// <summary>
    /// The player stands in the yard and looks from target to target. In a battle an army of every kind fights there,
    /// and the player fires rockets into it.
    /// </summary>
    private static List<(double Update, double Draw)> Fly(
        TestRun run,
        Pilot pilot,
        TimedDisplay display,
        HeldEye eye,
        bool isBattle
    )
    {
        display.Frames.Clear();
        display.Restart();
        for (int frame = 0; frame < Frames; frame++)
        {
            if (isBattle && frame % 30 == 0)
                Muster();
            display.Restart();
            pilot.Hold(Key.MouseLeft, isBattle && frame % 70 == 30);
            pilot.TurnToward(Targets[frame / 70 % Targets.Length]);
            if (Time.Scale == 0)
                throw new InvalidOperationException("The game froze, and the frames would show a still picture");
        }

        pilot.Hold(Key.MouseLeft, false);
        eye.Check();
        if (!isBattle && Others().FirstOrDefault() is { } intruder)
            throw new InvalidOperationException(
                $"{intruder} came into the empty level, which would flatter the battle"
            );
        return [.. display.Frames];
    }

    /// <summary>The player stands in the yard, and from now on sees from there.</summary>
    private static HeldEye Stand(TestRun run)
    {
        Player.Instance.Transform.Position = new Vector3(64.5f, AllLevels.Yard + 1, 49);
        run.Seconds(1);
        return Player.Instance.SceneObject.Add(
            new HeldEye(Player.Instance.Transform, Scenes.FindAll<MoveCamera>().Single().Transform)
        );
    }

    /// <summary>
    /// Every unit but the keeper dies, and the limbs that they shed sink away. The opening sends its units one by one,
    /// so those that come meanwhile go the same way.
    /// </summary>
    private static void ClearTheField(TestRun run)
    {
        const int MostRounds = 3;
        for (int round = 0; Others().ToArray() is { Length: > 0 } others; round++)
        {
            if (round == MostRounds)
                throw new InvalidOperationException(
                    $"Units keep coming: {string.Join(", ", others.Select(unit => unit.ToString()))}"
                );

            foreach (Unit unit in others)
                unit.Die(Vector3.Zero);
            run.Seconds(LimbsSink);
        }
    }

    /// <summary>The units that are not the keeper.</summary>
    private static IEnumerable<Unit> Others() =>
        Scenes.FindAll<Unit>().Where(unit => unit.IsRunning && unit.TargetType != TargetType.BaseCenter);

    private static double[] Totals(List<(double Update, double Draw)> frames) =>
        [.. frames.Select(frame => frame.Update + frame.Draw)];

    private static double MeanFrame(List<(double Update, double Draw)> frames) => Totals(frames).Average();

    /// <summary>Raising the army is the benchmark's work, not the game's.</summary>
    private static void Muster() =>
        UnitsBench.Muster(
            Units + 2 - Scenes.FindAll<Unit>().Count(unit => unit.IsRunning && unit.TargetType != TargetType.Tnt)
        );

    /// <summary>
    /// Keeps the player and the eye where they stood, so that every flight sees along the same path. Left alone, the
    /// first blast of a battle throws the player some ten blocks back, where the whole army is in view, and the
    /// flight after it stands in the crater that the battle dug, where little of the level is. Enabled after the
    /// player's own parts, it puts both back after those have moved them, and before the frame is drawn.
    /// </summary>
    private sealed class HeldEye(Transform body, Transform eye) : Component
    {
        private readonly Vector3 _body = body.Position;
        private readonly Vector3 _eye = eye.Position;

        public void Check()
        {
            if (Vector3.Distance(eye.Position, _eye) > 1e-3f)
                throw new InvalidOperationException("The eye moved, and the flights saw along different paths");
        }

        protected override void OnLateFrame()
        {
            body.Position = _body;
            eye.Position = _eye;
        }
    }

    /// <summary>Notes how long each frame took before its drawing, and in it.</summary>
    private sealed class TimedDisplay(IDisplay inner) : IDisplay
    {
        private readonly Stopwatch _sinceDrawing = Stopwatch.StartNew();

        public List<(double Update, double Draw)> Frames { get; } = [];
        public Vector2 Size => inner.Size;

        public void Restart() => _sinceDrawing.Restart();

        public void Draw()
        {
            Frames.Add((_sinceDrawing.Elapsed.TotalMilliseconds, Milliseconds(inner.Draw)));
            Restart();
        }

        public void Release(GraphicsResource resource) => inner.Release(resource);

        public void ReleaseAll() => inner.ReleaseAll();
    }
}
