using Content.Figures;
using Content.Levels;
using Content.Terrain;
using Content.Units;
using Game.Scripts;
using Game.Scripts.AI.Units.Base;
using Game.Scripts.AI.Units.Creeper;
using Support;
using static Bench.Measure;

namespace Bench;

internal static class UnitsBench
{
    private static readonly Template<Unit>[] Walkers =
    [
        Hostiles.Zombie,
        Allies.Knight,
        Hostiles.Skeleton,
        Allies.Archer,
        Hostiles.Zombie,
        Allies.Giant,
        Hostiles.Creeper,
        Hostiles.BigSkeleton,
        .. HybridFigures.Kinds.Where(kind => !Flies(kind)).Select(kind => (Template<Unit>)(() => Allies.Hybrid(kind))),
        Hostiles.Zombie,
        Hostiles.Skeleton,
    ];

    private static Cells Island => Cells.Load(AllLevels.Island.CellsAsset);

    public static void Run()
    {
        using (WorldBench.QuietIsland())
        {
            Print(
                "units.path_ms",
                WarmMedianMilliseconds(
                    200,
                    () => NavGraph.Active!.FindPath(Island.Above((64, 22)), Island.Above((64, 104)))
                ),
                "ms"
            );
            var insideTower = new Vector3(74.5f, AllLevels.Yard, 39.5f);
            Print(
                "units.path_blocked_ms",
                WarmMedianMilliseconds(200, () => NavGraph.Active!.FindPath(Island.Above((64, 104)), insideTower)),
                "ms"
            );
        }

        Chase(200);
        Crowd two = Chase(200);
        Crowd four = Chase(400);
        Crowd sixteen = Chase(1600);
        Print("units.step_200_ms", two.Median, "ms");
        Print("units.step_200_p95_ms", two.Tail, "ms");
        Print("units.step_400_ms", four.Median, "ms");
        Print("units.step_400_p95_ms", four.Tail, "ms");
        Print("units.step_1600_ms", sixteen.Median, "ms");
        Print("units.step_1600_p95_ms", sixteen.Tail, "ms");
        Print("units.scaling_1600_vs_200", sixteen.Median / two.Median, "ratio");
        Print("units.step_200_bytes", two.Bytes, "bytes");

        Spread(1);
        Crowd alone = Spread(1);
        Crowd spread = Spread(8);
        Print("units.step_spread_1600_ms", spread.Median, "ms");
        Print("units.step_spread_1600_p95_ms", spread.Tail, "ms");
        Print("units.scaling_spread_1600_vs_200", spread.Median / alone.Median, "ratio");

        MixedBattle();
        Crowd mixed = MixedBattle();
        Print("units.mixed_200_ms", mixed.Median, "ms");
        Print("units.mixed_200_p95_ms", mixed.Tail, "ms");
    }

    /// <summary>Walkers of every kind, mingled in the field south of the keep.</summary>
    public static void Muster(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Hunt(
                Walkers[i % Walkers.Length].Create(Island.Above((58 + i % 13, 46 - i / 13 * 3 / 2)) + Vector3.Up * 0.1f)
            );
        }
    }

    private static bool Flies(TargetType kind) =>
        kind is TargetType.ZoppertoGrinvalo or TargetType.Vendiroso or TargetType.Torbelli;

    private static void Hunt(Unit unit) => (unit as HostileUnit)?.defaultTarget = Player.Instance;

    /// <summary>Two hundred units of every kind, friend and foe, in frames of the level's length.</summary>
    private static Crowd MixedBattle()
    {
        using TestRun run = WorldBench.QuietIsland();
        Muster(190);
        TargetType[] flyers = [.. HybridFigures.Kinds.Where(Flies)];
        for (int i = 0; i < 10; i++)
            new Template<Unit>(() => Allies.Hybrid(flyers[i % flyers.Length])).Create(new Vector3(58 + i, 22, 34));

        // Nobody dies, and creepers light their fuses but never blow, or the later frames would measure a smaller
        // battle.
        Unit[] units = [.. Scenes.FindAll<Unit>()];
        foreach (Unit unit in units)
        {
            unit._health = 1e6f;
            (unit as Creeper)?._explosionDelay = float.PositiveInfinity;
        }
        List<double> times = [.. Enumerable.Range(0, 400).Select(_ => Milliseconds(() => run.Frames()))];
        if (units.Count(unit => unit.IsRunning) != units.Length)
            throw new InvalidOperationException("The battle lost units");
        return new Crowd(times, 0);
    }

    /// <summary>Zombies about the middle of the island chase the player, who walks to and fro.</summary>
    private static Crowd Chase(int count)
    {
        using TestRun run = WorldBench.QuietIsland();
        for (int i = 0; i < count; i++)
            Hunt(new Template<Unit>(Hostiles.Zombie).Create(ChaserStart(i)));
        run.Seconds(3);

        List<double> times = new(capacity: 600);
        double bytes = MeanBytesAllocated(
            600,
            () =>
            {
                Player.Instance.Transform.Position = ChasedPlace(Time.Now);
                times.Add(Milliseconds(() => run.Frames()));
            }
        );
        return new Crowd(times, bytes);
    }

    /// <summary>
    /// Crowds of 200 zombies, each laid out as <see cref="Chase"/>'s about a decoy of its own that walks to and fro as
    /// the player does there. They stand on nine copies of the island's middle, one crowd to a copy, so that no two
    /// meet and the ground round each is what it is round one alone; the player waits on the last copy.
    /// </summary>
    private static Crowd Spread(int crowds)
    {
        using TestRun run = WorldBench.QuietIsland();
        SpreadGround.Build();
        Player.Instance.Transform.Position = SpreadGround.Shift(SpreadGround.Pieces - 1) + ChasedPlace(0);
        run.Frames();

        Decoy[] decoys = [.. Enumerable.Range(0, crowds).Select(_ => Decoy.Create())];
        for (int crowd = 0; crowd < crowds; crowd++)
        {
            for (int i = 0; i < 200; i++)
            {
                Unit zombie = new Template<Unit>(Hostiles.Zombie).Create(SpreadGround.Shift(crowd) + ChaserStart(i));
                ((HostileUnit)zombie).defaultTarget = decoys[crowd];
            }
        }
        run.Seconds(3);

        List<double> times = new(capacity: 600);
        double bytes = MeanBytesAllocated(
            600,
            () =>
            {
                for (int crowd = 0; crowd < crowds; crowd++)
                    decoys[crowd].Transform.Position = SpreadGround.Shift(crowd) + ChasedPlace(Time.Now);
                times.Add(Milliseconds(() => run.Frames()));
            }
        );
        return new Crowd(times, bytes);
    }

    /// <summary>Where the chase's zombie of that number starts, about the middle of the island.</summary>
    private static Vector3 ChaserStart(int i)
    {
        Vector3 place = Landscape.Middle + Quaternion.Euler(0, i * 137.5f, 0) * new Vector3(0, 0, 24 + i % 14);
        return Island.Above(((int)place.X, (int)place.Z)) + Vector3.Up * 0.1f;
    }

    /// <summary>Where the chased one stands at that time: in the yard, walking to and fro.</summary>
    private static Vector3 ChasedPlace(float now) => new(64.5f + 5 * MathF.Sin(now * 0.8f), AllLevels.Yard + 0.95f, 44);

    private sealed record Crowd(List<double> Times, double Bytes)
    {
        public double Median => Percentile(Times, 50);

        public double Tail => Percentile(Times, 95);
    }
}
