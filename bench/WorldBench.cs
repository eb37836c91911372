using Content.Levels;
using Content.Terrain;
using Game.Scripts;
using Support;
using static Bench.Measure;

namespace Bench;

internal static class WorldBench
{
    private static World Ground => World.MainWorld;

    /// <summary>The island with nothing going on.</summary>
    public static TestRun QuietIsland()
    {
        TestRun run = TestRun.OfLevel(
            AllLevels.Island with
            {
                Opening = null,
                Waves = null,
            },
            backend: new HeadlessBackend { FrameSeconds = 0.02 }
        );
        run.Seconds(1);
        Player.Instance.IsInvincible = true;
        return run;
    }

    public static void Run()
    {
        using TestRun run = QuietIsland();
        Cells cells = Cells.Of(Ground);
        var chance = new RandomSource(1);

        Chunk surface = Ground.Chunks[Ground.WorldCoordToChunkIndex(new Int3(40, 8, 40))];
        Print(
            "world.mesh_chunk_us",
            1000 * WarmMedianMilliseconds(500, () => ChunkHelper.GetMeshForChunk(surface, Ground)),
            "us"
        );
        Print(
            "world.level_ready_ms",
            WarmMedianMilliseconds(
                9,
                () =>
                {
                    Cells.Parse(Assets.ReadBytes(AllLevels.Island.CellsAsset), "island").CopyTo(Ground);
                    Ground.UpdateMeshesAndCollidersForAllChunks();
                }
            ),
            "ms"
        );
        Print(
            "world.break_block_ms",
            OnFreshGround(() => { }, () => Ground.DamageBlock(SomeGround() + Vector3.Down / 2, 255)),
            "ms"
        );
        Print(
            "world.blast_ms",
            OnFreshGround(() => { }, () => Ground.DamageBlocksInRadius(SomeGround() + Vector3.Down * 3, 30, 4)),
            "ms"
        );
        Print(
            "world.cut_4096_ms",
            OnFreshGround(RaiseOverhang, () => Ground.DamageBlock(new Int3(64, 39, 32), 255)),
            "ms"
        );
        Print("world.pieces_500_step_ms", OnFreshGround(RainBlocks, () => run.Frames(150), samples: 3) / 150, "ms");

        Vector3 SomeGround() => cells.Above((chance.Range(60, 69), chance.Range(28, 46)));

        double OnFreshGround(Action prepare, Action work, int samples = 21) =>
            WarmMedian(
                samples,
                () =>
                {
                    Array.ForEach(
                        Arena.Pieces(),
                        piece => WorldsPool.Instance.Return(piece.SceneObject.Get<PoolableWorld>())
                    );
                    cells.CopyTo(Ground);
                    Array.ForEach(Ground.Chunks, chunk => Array.Clear(chunk.damage));
                    prepare();
                    Ground.UpdateMeshesAndCollidersForAllChunks();
                    run.Frames();
                    return Milliseconds(work);
                }
            );
    }

    private static void RaiseOverhang()
    {
        for (int y = 1; y < 40; y++)
            Ground.SetBlock(new Int3(64, y, 32), Blocks.Stone, manageNegativeCoords: false);
        for (int i = 0; i < Chunk.ChunkSizeCubed; i++)
            Ground.SetBlock(new Int3(60, 40, 26) + Chunk.IndexToCoord(i), Blocks.Stone, manageNegativeCoords: false);
    }

    private static void RainBlocks()
    {
        for (int i = 0; i < 500; i++)
        {
            var cell = new Int3(55 + i % 10 * 2, 30 + i / 100 * 2, 24 + i / 10 % 10 * 2);
            Ground.SetBlock(cell, Blocks.Stone, manageNegativeCoords: false);
            WorldsPool.Instance.SpawnWorld(
                Ground.CutIndexes([Ground.WorldCoordToChunkAndBlockIndex(cell)]),
                default,
                Quaternion.Identity,
                Vector3.Zero,
                Vector3.Zero
            );
        }
    }
}
