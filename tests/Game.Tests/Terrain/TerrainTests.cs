namespace Game.Tests.Terrain;

public class TerrainTests
{
    private static World Ground => World.MainWorld;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void BreakingBlocksLoosensExactlyWhatLostItsFooting(ulong seed)
    {
        var chance = new RandomSource(seed);
        HashSet<Int3> built = Supported([
            .. Enumerable
                .Range(0, 520)
                .Select(_ => new Int3(chance.Range(60, 68), chance.Range(Floor, Floor + 14), chance.Range(60, 68))),
        ]);
        using TestRun run = Open(cells =>
            built.ToList().ForEach(cell => cells[cell.X, cell.Y, cell.Z] = Blocks.OakPlanks)
        );
        int loose = 0;

        for (int i = 0; i < 40 && built.Count > 0; i++)
        {
            Int3 broken = built.ElementAt(chance.Range(0, built.Count));
            Ground.DamageBlock(broken, 255);
            built.Remove(broken);
            loose += built.Count - Supported(built).Count;
            built = Supported(built);

            Assert.Equal(built.Count, Ground.GetAllNonAirBlocks().Count - 128 * 128 - 68 * 68 * (Floor - 1));
            Assert.All(built, cell => Assert.NotEqual(0, Ground.GetBlock(cell)));
            Assert.Equal(loose, Pieces().Sum(piece => piece.GetAllNonAirBlocks().Count));
        }
        Assert.True(loose > 0);
    }

    [Fact]
    public void EachFaceBetweenABlockAndAirIsDrawnOnce()
    {
        var chance = new RandomSource(7);
        Int3[] all = [.. Enumerable.Range(0, Chunk.ChunkSizeCubed).Select(Chunk.IndexToCoord)];
        foreach (
            Func<Int3, bool> isFilled in new Func<Int3, bool>[]
            {
                _ => chance.Value() < 0.5f,
                cell => (cell.X + cell.Y + cell.Z) % 2 == 0,
            }
        )
        {
            HashSet<Int3> filled = [.. all.Where(isFilled)];
            using TestRun run = Open(cells =>
                filled.ToList().ForEach(cell => cells[48 + cell.X, 32 + cell.Y, 48 + cell.Z] = Blocks.Stone)
            );

            Mesh mesh = Ground
                .Chunks[Ground.WorldCoordToChunkIndex(new Int3(48, 32, 48))]
                .SceneObject.Get<MeshRenderer>()
                .Mesh!;

            Assert.Equal(
                filled.Sum(cell => World.offsets.Count(side => !filled.Contains(cell + side))) * 6,
                mesh.Indices.Length
            );
        }
    }

    [Theory]
    [InlineData(Blocks.Grass, BlockType.Block, 0, 0, 1, 0, 1, 1, 1)]
    [InlineData(Blocks.Stone, BlockType.LHalfBlock, 0, 0, 1, 0, 1, 0.5f, 0.5f)]
    [InlineData(Blocks.Stone, BlockType.LHalfBlock, 4, 0, 1, 0, 0.5f, 0, 0.5f)]
    [InlineData(Blocks.Stone, BlockType.UHalfBlock, 2, 0, 1, 0.5f, 1, 0.5f, 1)]
    [InlineData(Blocks.OakPlanks, BlockType.Fence, 4, 0.375f, 0.625f, 0, 1, 0, 1)]
    [InlineData(Blocks.OakPlanks, BlockType.Fence, 1, 0.375f, 0.625f, 0.375f, 0.625f, 0, 0)]
    public void AFaceShowsThePartOfItsTileThatLiesUnderIt(
        ushort block,
        BlockType shape,
        int face,
        float tileFrom,
        float tileTo,
        float tileBottom,
        float tileTop,
        float lowest,
        float highest
    )
    {
        var cell = new Int3(50, 20, 55);
        using TestRun run = Open(cells => cells[cell.X, cell.Y, cell.Z] = BlockTypeHelper.WordOf(block, shape));
        Mesh mesh = Ground.Chunks[Ground.WorldCoordToChunkIndex(cell)].SceneObject.Get<MeshRenderer>().Mesh!;
        Int3 local = cell % Chunk.ChunkSize;

        Vertex[] corners = [.. mesh.Vertices.ToArray().Where(vertex => vertex.Normal == ChunkHelper.Normals[face])];
        int tile = BlockHelper.blockTextureIndices[block * 6 + face];
        var tileCorner = new Vector2(tile % 16, 15 - tile / 16) / 16;
        Assert.Equal(4, corners.Length);
        Assert.All(corners, vertex => Assert.Equal(new Color32(32, 64, 112), vertex.Color));
        Assert.Equal(tileCorner + new Vector2(tileFrom, tileBottom) / 16, corners[0].Uv);
        Assert.Equal(tileCorner + new Vector2(tileTo, tileTop) / 16, corners[2].Uv);
        Assert.Equal(new Vector2(corners[0].Uv.X, corners[2].Uv.Y), corners[1].Uv);
        Assert.Equal(local.Y + lowest, corners.Min(vertex => vertex.Position.Y));
        Assert.Equal(local.Y + highest, corners.Max(vertex => vertex.Position.Y));
    }

    [Fact]
    public void APieceKeepsItsCracksAndGivesItsBoxesBackWhenEmptied()
    {
        using TestRun run = Open(cells => cells.Fill(64, Floor, 60, 64, Floor + 3, 60, Blocks.Stone));
        Ground.DamageBlock(new Int3(64, Floor + 2, 60), 11);

        Ground.DamageBlock(new Int3(64, Floor, 60), 255);

        World piece = Assert.Single(Pieces());
        Assert.Equal(
            [11 * 255 / 32],
            piece.Chunks.SelectMany(chunk => chunk.damage).Where(damage => damage > 0).Select(damage => (int)damage)
        );
        piece.DamageBlocksInRadius(At(64, 60) + Vector3.Up * 2, 255, 5);
        run.Frames(2);
        Assert.Empty(Pieces());
        Assert.Equal(0, BoxCollidersPool.Instance.ActiveCount);
    }

    [Fact]
    public void ATowerWithoutItsFootFallsAndComesToRest()
    {
        using TestRun run = Open(cells => cells.Fill(63, Floor, 70, 65, Floor + 15, 72, Blocks.Bricks));

        Blast(At(64, 71) + Vector3.Up * 3, radius: 3, damage: 255);
        run.Until(() => Pieces().Length > 0);
        float before = Pieces().Max(piece => CenterOf(piece).Y);
        run.Seconds(12);

        Assert.NotEmpty(Pieces());
        Assert.All(Pieces(), piece => Assert.InRange(CenterOf(piece).Y, Floor - 2, before - 2));
        Assert.All(Pieces(), piece => Assert.True(piece.RB!.Velocity.Length() < 0.1f));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    public void WhatFallsIntoTheSeaFloatsCalmly(int side, int thickness)
    {
        using TestRun run = Open(cells =>
            cells
                .Fill(12, 1, 12, 12, 5, 12, Blocks.Stone)
                .Fill(12, 6, 12, 11 + side, 5 + thickness, 11 + side, Blocks.Stone)
        );

        Ground.DestroyBlocksBatch([.. Enumerable.Range(1, 5).Select(y => new Int3(12, y, 12))]);
        run.Seconds(25);

        World piece = Assert.Single(Pieces());
        Assert.InRange(CenterOf(piece).Y, Landscape.SeaLevel - 1, Landscape.SeaLevel + 0.6f);
        Assert.InRange(piece.RB!.Velocity.Length(), 0, 0.5f);
    }

    [Fact]
    public void TheBlockTableSurvivesParsingBackAndGenerating()
    {
        using var folder = new TemporaryFolder();
        var generator = new BlocksGenerator(folder.Path);
        string source = File.ReadAllText(Assets.PathOf($"../src{generator.blockHelperScriptPath}"));
        generator.blockHelperScriptPath = "/Table.cs";

        generator.ParseBack();
        generator.Generate();

        Assert.Equal(source, File.ReadAllText($"{folder.Path}/Table.cs"), ignoreLineEndingDifferences: true);
    }

    [Fact]
    public void ABadLevelFileIsRefusedByName()
    {
        byte[] sound = new Cells().Fill(0, 0, 0, 40, 9, 40, Blocks.Stone).ToFile();
        byte[] flipped = [.. sound];
        flipped[sound.Length / 2] ^= 0x55;
        byte[][] files =
        [
            [],
            sound[..(sound.Length / 2)],
            flipped,
            new Cells { [1, 1, 1] = 34 }.ToFile(),
            new Cells { [1, 1, 1] = 8 << 8 | 1 }.ToFile(),
        ];

        Assert.Equal(Blocks.Stone, Cells.Parse(sound, "sound.level")[40, 9, 40]);
        Assert.All(
            files,
            file =>
                Assert.Contains(
                    "bad.level",
                    Assert.Throws<AssetException>(() => Cells.Parse(file, "bad.level")).Message
                )
        );
    }

    [Fact]
    public void EveryLevelStandsOnItsFloorAndTogetherTheyUseEveryBlockAndShape()
    {
        HashSet<ushort> used = [];
        foreach (Cells cells in AllLevels.List.Select(level => Cells.Load(level.CellsAsset)))
        {
            HashSet<Int3> solid =
            [
                .. Enumerable
                    .Range(0, 128 * 128 * 64)
                    .Select(i => new Int3(i % 128, i / (128 * 128), i / 128 % 128))
                    .Where(cell => cells[cell.X, cell.Y, cell.Z] != 0),
            ];
            used.UnionWith(solid.Select(cell => cells[cell.X, cell.Y, cell.Z]));
            Assert.Empty(solid.Except(Supported(solid, floor: 0)).Take(10));
        }

        Assert.Empty(Enumerable.Range(1, BlockHelper.blockNames.Length - 1).Except(used.Select(BlockTypeHelper.IdOf)));
        Assert.Empty(Enum.GetValues<BlockType>().Except(used.Select(BlockTypeHelper.ShapeOf)));
    }

    private static Vector3 CenterOf(World piece) => piece.Transform.TransformPoint(piece.CalculateCenter());

    /// <summary>The plain rule: a cell is held if a chain of neighbours leads down to the floor.</summary>
    private static HashSet<Int3> Supported(HashSet<Int3> cells, int floor = Floor)
    {
        HashSet<Int3> held = [.. cells.Where(cell => cell.Y == floor)];
        for (Queue<Int3> open = new(held); open.TryDequeue(out Int3 cell); )
        {
            foreach (Int3 next in World.offsets.Select(side => cell + side).Where(cells.Contains).Where(held.Add))
                open.Enqueue(next);
        }
        return held;
    }
}
