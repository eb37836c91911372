using Content.Figures;
using Content.Levels;
using Content.Terrain;
using Content.Units;
using Game.Scripts;
using Game.Scripts.AI.Units.Base;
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
        Print("units.step_200_ms", Chase(200).Milliseconds, "ms");
        Print("units.step_400_ms", Chase(400).Milliseconds, "ms");
        Print("units.step_200_bytes", Chase(200).Bytes, "bytes");

        MixedBattle();
        Print("units.mixed_200_ms", MixedBattle(), "ms");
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

    private static double MixedBattle()
    {
        using TestRun run = WorldBench.QuietIsland();
        Muster(190);
        TargetType[] flyers = [.. HybridFigures.Kinds.Where(Flies)];
        for (int i = 0; i < 10; i++)
            new Template<Unit>(() => Allies.Hybrid(flyers[i % flyers.Length])).Create(new Vector3(58 + i, 22, 34));

        // Nobody dies, or the later frames would measure a smaller battle.
        foreach (Unit unit in Scenes.FindAll<Unit>())
            unit._health = 1e6f;
        return Percentile([.. Enumerable.Range(0, 400).Select(_ => Milliseconds(() => run.Frames()))], 50);
    }

    private static (double Milliseconds, double Bytes) Chase(int count)
    {
        using TestRun run = WorldBench.QuietIsland();
        for (int i = 0; i < count; i++)
        {
            Vector3 place = Landscape.Middle + Quaternion.Euler(0, i * 137.5f, 0) * new Vector3(0, 0, 24 + i % 14);
            Hunt(
                new Template<Unit>(Hostiles.Zombie).Create(
                    Island.Above(((int)place.X, (int)place.Z)) + Vector3.Up * 0.1f
                )
            );
        }
        run.Seconds(3);

        List<double> times = new(capacity: 600);
        double bytes = MeanBytesAllocated(
            600,
            () =>
            {
                Player.Instance.Transform.Position = new Vector3(
                    64.5f + 5 * MathF.Sin(Time.Now * 0.8f),
                    AllLevels.Yard + 0.95f,
                    44
                );
                times.Add(Milliseconds(() => run.Frames()));
            }
        );
        return (Percentile(times, 50), bytes);
    }
}
