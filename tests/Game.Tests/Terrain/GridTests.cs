/*
 * Checks the block world cell by cell: pieces that break off and grow, what holds a block up, rays
 * at half-height faces, blasts, a refresh spread over frames and generated land. Most tests shape
 * the ground while opening the run, or leave it plain, then act on World.MainWorld and read block
 * ids back, where 0 is an empty cell. Floor is the height at which they place blocks, with the
 * ground's top layer at Floor - 1.
 */
namespace Game.Tests.Terrain;

public class GridTests
{
    private static World Ground => World.MainWorld;

    [Fact]
    public void APieceGrowsTowardNegativeCellsWithoutMovingItsBlocks()
    {
        using TestRun run = Open(cells => cells.Fill(64, Floor, 60, 64, Floor + 1, 60, Blocks.Stone));
        // Breaking the lower of two stacked stones leaves the upper one unsupported, and it
        // becomes a piece with a grid of its own.
        Ground.DamageBlock(new Int3(64, Floor, 60), 255);
        World piece = Assert.Single(Pieces());
        // Turned so that the piece's axes differ from the world's; a growth that shifted the
        // blocks along the wrong axes would then show.
        piece.Transform.Rotation = Quaternion.Euler(20, 50, 0);
        // Both centres are noted as world points before the piece grows. Growing toward negative
        // cells renumbers the grid, so cell indices taken now would no longer find the same
        // blocks.
        Vector3 oldBlock = piece.CenterOf(new Int3(8, 8, 8));
        Vector3 newBlock = piece.CenterOf(new Int3(-1, 8, 8));

        // Without the flag, a negative cell is refused with an error and the piece stays as it
        // was.
        Assert.False(piece.SetBlock(new Int3(-1, 8, 8), Blocks.Hay, manageNegativeCoords: false));
        Assert.Equal(["Negative coords are not allowed"], run.TakeErrors());
        piece.SetBlockAndUpdateMesh(new Int3(-1, 8, 8), Blocks.Hay, manageNegativeCoords: true);

        Assert.Equal((2, Blocks.Stone, Blocks.Hay), (piece.WorldWidth, BlockAt(oldBlock), BlockAt(newBlock)));
        Assert.Equal(2, BoxCollidersPool.Instance.ActiveCount);

        // Turns a world point back into a cell of the piece as it is now, whatever the numbering
        // has become.
        ushort BlockAt(Vector3 point) => piece.GetBlock(Int3.Floor(piece.Transform.InverseTransformPoint(point)));
    }

    /// <summary>
    /// A lower half block stops short of the stone above it and an upper one hangs clear of the
    /// ground, so neither joins the two. The other shapes do, and the stone stays.
    /// </summary>
    [Theory]
    [InlineData(BlockType.Block, false)]
    [InlineData(BlockType.StairsF, false)]
    [InlineData(BlockType.Fence, false)]
    [InlineData(BlockType.LHalfBlock, true)]
    [InlineData(BlockType.UHalfBlock, true)]
    public void ABlockIsHeldOnlyByAShapeThatJoinsItToTheGround(BlockType support, bool falls)
    {
        using TestRun run = Open(cells =>
            cells
                .Fill(64, Floor, 60, 64, Floor, 60, Blocks.Stone.As(support))
                .Fill(64, Floor + 1, 60, 65, Floor + 1, 60, Blocks.Stone)
        );

        // Destroys the neighbour and not the support, so that the stone at 64 is checked again
        // with the shape under test still beneath it.
        Ground.DamageBlock(new Int3(65, Floor + 1, 60), 255);

        Assert.Equal(falls, Ground.GetBlock(new Int3(64, Floor + 1, 60)) == 0);
    }

    /// <summary>
    /// The side is the direction in which the half-height face looks: 1 for the top of a lower half
    /// block or a stair tread, -1 for the underside of an upper half block. The free cell must lie
    /// one step that way.
    /// </summary>
    [Theory]
    [InlineData(BlockType.LHalfBlock, 1, 100)]
    [InlineData(BlockType.UHalfBlock, -1, 110)]
    [InlineData(BlockType.StairsF, 1, 120)]
    public void APlacingRayAtAHalfHeightFaceFindsTheCellBeyondIt(BlockType shape, int side, int x)
    {
        // Beside the level's floor, where rounding errs more often.
        var block = new Int3(x, 4, 108);
        using TestRun run = Open(cells =>
            cells
                .Fill(block.X, block.Y, block.Z, block.X, block.Y, block.Z, Blocks.Stone.As(shape))
                .Fill(105, 4, 108, 105, 4, 108, Blocks.Stone.As(BlockType.LHalfBlock))
        );
        // A fixed ray for the second block. Falling from y 9.92 to the face at 4.5 takes about
        // 5.94 units, which puts it near x 105.75, z 108.24, inside that cell, so the cell above
        // is the free one.
        Assert.Equal(
            (true, new Int3(105, 4, 108), new Int3(105, 5, 108)),
            Aim(new(new(103.41529f, 9.919016f, 107.58243f), new(0.3930856f, -0.91282934f, 0.110572614f)))
        );

        // Seeded from the shape, so a failing ray comes up again on the next run.
        var chance = new RandomSource((ulong)shape);
        for (int i = 0; i < 1000; i++)
        {
            // A point of the face at half height, and on stairs of the tread in front of the step.
            Vector3 face = (Vector3)block + new Vector3(chance.Range(0.05f, 0.95f), 0.5f, chance.Range(0.05f, 0.45f));
            // The start lies on the open side of the face and, for stairs, in front of the step,
            // so the block does not hide its own face. The longest offset is about 5.2, within the
            // reach of 10.
            var from = new Vector3(chance.Range(-3f, 3f), side * chance.Range(0.5f, 3), chance.Range(-3f, 0));
            Assert.True(
                Aim(new(face + from, -from)) == (true, block, block + new Int3(0, side, 0)),
                $"From {face + from} toward {face}"
            );
        }

        static (bool, Int3, Int3) Aim(Ray ray) =>
            (BlocksRaycast.TryRaycast(ray, 10, out Int3 hit, out Int3 free, out _, out _), hit, free);
    }

    [Fact]
    public void ABlastAboveTheRangeOfBlockDamageDoesNotWrapRound()
    {
        using TestRun run = Open();

        // Kept in a single byte, 257 would become 1 and the block would survive.
        Blast(At(64, 70), radius: 2, damage: 257);
        run.Frames(3);

        Assert.Equal(0, Ground.GetBlock(new Int3(64, Floor - 1, 70)));
    }

    /// <summary>
    /// At 0 ms all 256 chunks fit into the starting frame. At 10.5 ms four go into a frame, which
    /// makes 64 batches and 63 frame steps, as the first batch needs none. At 50 ms each frame
    /// takes one chunk, hence 255 steps.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10.5, 63)]
    [InlineData(50, 255)]
    public void ASpreadOutRefreshDoesAFramesWorthAtATime(double millisecondsPerChunk, int frames)
    {
        using TestRun run = Open();
        long start = Time.FrameCount;
        List<int> refreshed = [];

        Task refresh = Ground.RefreshInBatches(
            chunk =>
            {
                refreshed.Add(chunk.index);
                // Moves the backend's clock by hand, so a chunk appears to cost exactly the given
                // time on any machine.
                run.Backend.Seconds += millisecondsPerChunk / 1000;
            },
            progress: null
        );
        run.Until(() => refresh.IsCompleted, 30);

        // Each chunk must be refreshed once and in index order, however the work was split.
        Assert.Equal(Enumerable.Range(0, 256), refreshed);
        Assert.Equal(frames, Time.FrameCount - start);
    }

    [Fact]
    public void GeneratedLandIsLayeredWalledOffFromTheSeaAndKeptOutOfHardZones()
    {
        using TestRun run = Open();
        var plateau = new PerlinOctave
        {
            octaveType = OctaveType.Circle,
            offset = new Vector2(20, 20),
            circleRadius = 6.5f,
            magnitude = 10,
            circleFunction = new Curve(new CurveKey(0, 1)),
        };
        // The zone stands inside the circle, two cells from its centre, so land would be generated
        // there without it.
        SceneObject zone = new("Hard zone") { Layer = Layers.HardZone, Transform = { Position = new(22, 5, 20) } };
        zone.Add(new BoxCollider { Size = new Vector3(0.5f, 6.5f, 0.5f) });
        Routine generation = Ground
            .SceneObject.Add(
                new TerrainGenerator
                {
                    _world = Ground,
                    _size = (128, 128),
                    _octaves = [plateau],
                    _coastLineHeight = 2,
                    _blocks = [Blocks.Grass, Blocks.Dirt, Blocks.Stone, Blocks.Bedrock],
                    _coastWallBlock = Blocks.Sand,
                }
            )
            .StartGeneration();

        run.Until(() => !generation.IsRunning);

        // The columns run outwards from the circle's centre at x 20. The one at 22 meets the hard
        // zone and keeps its two lowest cells, 27 lies just past the radius of 6.5 and carries the
        // coast wall, and 28 has nothing above the bottom layer.
        Assert.Equal("711122223", Column(20));
        Assert.Equal("710000000", Column(22));
        Assert.Equal("7ff000000", Column(27));
        Assert.Equal("700000000", Column(28));
        // The zone serves the generation alone and must be gone once that has finished.
        Assert.True(zone.IsDestroyed);

        // One hexadecimal block id for each cell, from the bottom up.
        static string Column(int x) =>
            string.Concat(Enumerable.Range(0, 9).Select(y => $"{Ground.GetBlock(new Int3(x, y, 20)):x}"));
    }
}
