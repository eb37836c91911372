using Content;
using Content.Levels;
using Content.Terrain;
using Game.Scripts;
using Support;
using static Bench.Measure;

namespace Bench;

internal static class WorldBench
{
    // Two piles cut alike never settle alike, in the game or in the bare copy, and the one that sleeps later sets a
    // sample's ratio: single samples range over a quarter of it. A median of so many holds still between runs.
    private const int PileSamples = 9;
    private const int LongestSettling = 3000;
    private const int WarmUpBlasts = 5;
    private const int BlastSamples = 9;

    /// <summary>Pieces of the sizes and shapes that blasts cut, as cells about their first.</summary>
    private static readonly Int3[][] Shapes =
    [
        Box(1, 1, 1),
        Box(2, 1, 1),
        Box(1, 2, 1),
        Box(2, 2, 1),
        Box(2, 2, 2),
        Box(3, 1, 1),
        Box(3, 2, 1),
        Box(3, 3, 1),
        Box(3, 3, 3),
        Box(4, 2, 2),
        [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(0, 1, 0), new(0, 2, 0)],
        [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(1, 0, 1), new(1, 1, 0), new(1, 1, 1)],
        [.. Box(3, 1, 3).Where(cell => cell != new Int3(1, 0, 1)), new(0, 1, 0), new(2, 1, 2)],
    ];

    private static World Ground => World.MainWorld;

    /// <summary>
    /// The island with nothing going on, in frames of <paramref name="frameSeconds"/> or, by default, of the
    /// level's own length.
    /// </summary>
    public static TestRun QuietIsland(double? frameSeconds = null)
    {
        TestRun run = TestRun.OfLevel(
            AllLevels.Island with
            {
                Opening = null,
                Waves = null,
            },
            backend: new HeadlessBackend { FrameSeconds = frameSeconds }
        );
        run.Seconds(1);
        Player.Instance.IsInvincible = true;
        return run;
    }

    public static void Run()
    {
        // One physics step a frame, so that a frame's time is a step's.
        using (TestRun run = QuietIsland(frameSeconds: Time.FixedStep))
        {
            var ground = new FreshGround(run);
            Mesh(ground);
            Edits(ground);
            Piles(ground);
        }

        using (TestRun run = QuietIsland())
            Blasts(new FreshGround(run));
    }

    private static void Mesh(FreshGround ground)
    {
        Chunk surface = Ground.Chunks[Ground.WorldCoordToChunkIndex(new Int3(40, 8, 40))];
        Print(
            "world.mesh_chunk_us",
            1000 * WarmMedianMilliseconds(500, () => ChunkHelper.GetMeshForChunk(surface, Ground)),
            "us"
        );

        foreach (Chunk chunk in Ground.Chunks)
        {
            Mesh game = ChunkHelper.GetMeshForChunk(chunk, Ground);
            Mesh plain = PlainMesher.Build(chunk, Ground);
            (int gameFaces, int plainFaces) = (game.Indices.Length / 6, plain.Indices.Length / 6);
            bool isSame = game.Vertices.SequenceEqual(plain.Vertices) && game.Indices.SequenceEqual(plain.Indices);
            plain.Destroy();
            if (gameFaces != plainFaces)
            {
                throw new InvalidOperationException(
                    $"Chunk {chunk.index} has {gameFaces} faces from the game's mesher and {plainFaces} from the plain one"
                );
            }
            if (!isSame)
                throw new InvalidOperationException($"The meshes of chunk {chunk.index} differ");
        }

        double ratio = WarmRatio(
            41,
            () => Array.ForEach(Ground.Chunks, MeshOfGame),
            () => Array.ForEach(Ground.Chunks, MeshOfPlain)
        );
        Print("world.mesh_vs_plain", ratio, "ratio");
        ground.Renew(() => { });

        static void MeshOfGame(Chunk chunk) => ChunkHelper.GetMeshForChunk(chunk, Ground);

        static void MeshOfPlain(Chunk chunk) => PlainMesher.Build(chunk, Ground).Destroy();
    }

    private static void Edits(FreshGround ground)
    {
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
            WarmMedian(
                21,
                () =>
                {
                    ground.Renew(() => { });
                    return Milliseconds(() => Ground.DamageBlock(ground.SomeSurface() + Vector3.Down / 2, 255));
                }
            ),
            "ms"
        );
        Print(
            "world.cut_4096_ms",
            WarmMedian(
                21,
                () =>
                {
                    ground.Renew(RaiseOverhang);
                    return Milliseconds(() => Ground.DamageBlock(new Int3(64, 39, 32), 255));
                }
            ),
            "ms"
        );
    }

    /// <summary>
    /// Piles timed from the frame they are cut loose until every piece sleeps, each step beside the same bodies in
    /// Jitter2 alone.
    /// </summary>
    private static void Piles(FreshGround ground)
    {
        Settle(ground, RainBlocks);
        (double Step, double VsBare)[] ones =
        [
            .. Enumerable.Range(0, PileSamples).Select(_ => Settle(ground, RainBlocks)),
        ];
        (double Step, double VsBare)[] mixed =
        [
            .. Enumerable.Range(0, PileSamples).Select(_ => Settle(ground, RainPieces)),
        ];
        Print("world.pieces_500_step_ms", Percentile([.. ones.Select(pile => pile.Step)], 50), "ms");
        Print("world.pieces_mixed_step_ms", Percentile([.. mixed.Select(pile => pile.Step)], 50), "ms");
        Print(
            "world.pieces_vs_bare",
            Math.Max(
                Percentile([.. ones.Select(pile => pile.VsBare)], 50),
                Percentile([.. mixed.Select(pile => pile.VsBare)], 50)
            ),
            "ratio"
        );
    }

    /// <summary>
    /// The game's frame beside the bare step, both from the first step after the cut until both piles sleep. A frame of
    /// the empty island, measured just before, is taken off the game's side: what remains is what the pile costs. The
    /// bare pile's ground is brought to the game's between the two, untimed.
    /// </summary>
    private static (double Step, double VsBare) Settle(FreshGround ground, Action rain)
    {
        ground.Renew(() => { });
        double quiet = Percentile(
            [.. Enumerable.Range(0, 100).Select(_ => Milliseconds(() => ground.Run.Frames()))],
            50
        );
        ground.Renew(rain);
        double first = Milliseconds(() => ground.Run.Frames());
        using var bare = new BarePile();
        double game = 0;
        double reference = 0;
        int steps = 1;
        for (; !IsAsleep() || !bare.IsAsleep; steps++)
        {
            if (steps > LongestSettling)
            {
                throw new InvalidOperationException(
                    $"After {LongestSettling} steps {Arena.Pieces().Count(piece => !piece.RB!.IsSleeping)} pieces "
                        + $"are awake, and {bare.Awake} of their copies"
                );
            }

            game += Milliseconds(() => ground.Run.Frames());
            bare.FollowGround();
            reference += Milliseconds(bare.Step);
        }

        return ((first + game) / steps, (game - quiet * (steps - 1)) / reference);

        // A piece that rolls into the sea floats for good.
        static bool IsAsleep() =>
            Array.TrueForAll(
                Arena.Pieces(),
                piece =>
                    piece.RB!.IsSleeping
                    || piece.Transform.TransformPoint(piece.CalculateCenter()).Y < Ocean.Instance!.bounds.Max.Y + 1
            );
    }

    /// <summary>
    /// Blasts of the rocket's damage, whole: the search for what they reach, the strikes, the cut pieces and the
    /// graph's update, and then the slowest frame of the second after, the blast's own included.
    /// </summary>
    private static void Blasts(FreshGround ground)
    {
        for (int i = 0; i < WarmUpBlasts; i++)
            Blast(ground, radius: 4);
        (double Blast, double Worst)[] small = [.. Enumerable.Range(0, BlastSamples).Select(_ => Blast(ground, 4))];
        (double Blast, double Worst)[] large = [.. Enumerable.Range(0, BlastSamples).Select(_ => Blast(ground, 8))];
        Print("world.blast_ms", Percentile([.. small.Select(blast => blast.Blast)], 50), "ms");
        Print("world.blast_worst_frame_ms", Percentile([.. small.Select(blast => blast.Worst)], 50), "ms");
        Print("world.blast8_worst_frame_ms", Percentile([.. large.Select(blast => blast.Worst)], 50), "ms");
        Print("world.blast8_max_frame_ms", large.Max(blast => blast.Worst), "ms");
    }

    private static (double Blast, double Worst) Blast(FreshGround ground, float radius)
    {
        ground.Renew(() => { });
        Vector3 at = ground.SomeSurface() + Vector3.Down * radius / 2;
        ushort before = Ground.GetBlock(Int3.Floor(at));
        double blast = Milliseconds(() =>
        {
            new Template<ExplosionObject>(() => Effects.Explosion(radius, damage: 30)).Create(at);
            ground.Run.Frames();
        });
        if (before == 0 || Ground.GetBlock(Int3.Floor(at)) != 0)
            throw new InvalidOperationException($"The blast at {at} broke nothing in its frame");

        double worst = blast;
        for (double end = ground.Run.Backend.Seconds + 1; ground.Run.Backend.Seconds < end; )
            worst = Math.Max(worst, Milliseconds(() => ground.Run.Frames()));
        return (blast, worst);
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
            Cut([new Int3(55 + i % 10 * 2, 30 + i / 100 * 2, 24 + i / 10 % 10 * 2)]);
    }

    /// <summary>A hundred pieces of a dozen sizes, 1 to 27 blocks, in layers above the field.</summary>
    private static void RainPieces()
    {
        for (int i = 0; i < 100; i++)
        {
            var corner = new Int3(55 + i % 5 * 4, 26 + i / 25 * 4, 24 + i / 5 % 5 * 4);
            Cut([.. Shapes[i % Shapes.Length].Select(cell => corner + cell)]);
        }
    }

    private static void Cut(Int3[] cells)
    {
        foreach (Int3 cell in cells)
            Ground.SetBlock(cell, Blocks.Stone, manageNegativeCoords: false);
        WorldsPool.Instance.SpawnWorld(
            Ground.CutIndexes([.. cells.Select(Ground.WorldCoordToChunkAndBlockIndex)]),
            default,
            Quaternion.Identity,
            Vector3.Zero,
            Vector3.Zero
        );
    }

    private static Int3[] Box(int x, int y, int z) =>
        [.. Enumerable.Range(0, x * y * z).Select(i => new Int3(i % x, i / x % y, i / (x * y)))];

    /// <summary>The island as it was loaded, without pieces or damage, meshed and ready to be changed.</summary>
    private sealed class FreshGround(TestRun run)
    {
        private readonly Cells _cells = Cells.Of(Ground);
        private readonly RandomSource _chance = new(1);

        public TestRun Run { get; } = run;

        public Vector3 SomeSurface() => _cells.Above((_chance.Range(60, 69), _chance.Range(28, 46)));

        public void Renew(Action prepare)
        {
            Array.ForEach(Arena.Pieces(), piece => WorldsPool.Instance.Return(piece.SceneObject.Get<PoolableWorld>()));
            _cells.CopyTo(Ground);
            Array.ForEach(Ground.Chunks, chunk => Array.Clear(chunk.damage));
            prepare();
            Ground.UpdateMeshesAndCollidersForAllChunks();
            Run.Frames();

            // The garbage of renewing the whole island is the benchmark's, not the work's that follows.
            GC.Collect();
        }
    }
}
