/*
 * Checks a voxel world against small, plain models of the same rules. Tests that need a world open
 * a TestRun with a building callback, change blocks through World.MainWorld, and then read back
 * blocks, meshes or loose pieces. Held, Groups and Joins model which blocks keep their hold and
 * how the rest clump together; ModelledFaces and IsSeen model which faces show. CellsOf, Describe,
 * DrawnFaces and Face turn model and world into text in one fixed order, so that a plain equality
 * compares them. The remaining tests follow pieces as they fall or float, or check the block table
 * and level files without opening a run.
 */
namespace Game.Tests.Terrain;

public class TerrainTests
{
    /// <summary>Up, down, left, right, front, back: the order of faces.</summary>
    private static readonly Int3[] Sides =
    [
        new(0, 1, 0),
        new(0, -1, 0),
        new(-1, 0, 0),
        new(1, 0, 0),
        new(0, 0, 1),
        new(0, 0, -1),
    ];

    /// <summary>
    /// Looked up again at every use, because each test opens a run of its own and a stored world
    /// would belong to an earlier one.
    /// </summary>
    private static World Ground => World.MainWorld;

    /// <summary>
    /// Keeps a dictionary of cells in step with the world through thirty breaks. After each one the
    /// model predicts what still holds and what falls, and blocks, block count and new pieces must
    /// all agree with it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void BreaksAndBlastsLoosenExactlyWhatLostItsHold(ulong seed)
    {
        // Kinds of every strength, now and then one that nothing breaks, and shapes that hold on some sides only.
        ushort[] kinds = [Blocks.OakPlanks, Blocks.Stone, Blocks.Glass, Blocks.Dirt, Blocks.Bricks];
        // Every random choice of the test comes from this one source, so a seed repeats the same
        // build and the same breaks. Adding or moving a draw changes all that follow it.
        var chance = new RandomSource(seed);
        Dictionary<Int3, ushort> cells = [];
        // The draws fall in a box of 8 by 12 by 8, which is 768 cells. A cell drawn twice keeps
        // its last word, so fewer than 700 are filled and gaps remain.
        for (int i = 0; i < 700; i++)
        {
            var cell = new Int3(chance.Range(60, 68), chance.Range(Floor, Floor + 12), chance.Range(60, 68));
            ushort kind = chance.Value() < 0.03f ? Blocks.Bedrock : kinds[chance.Range(0, kinds.Length)];
            cells[cell] = kind.As((BlockType)chance.Range(0, BlockTypeHelper.ShapeCount));
        }
        // Cells without a hold are dropped before the world is built. Otherwise the model's first
        // round would report groups as fallen that no break had loosened.
        cells = Held(cells);
        BlockType[] ground =
        [
            .. Enumerable.Range(0, 12 * 12).Select(_ => (BlockType)chance.Range(0, BlockTypeHelper.ShapeCount)),
        ];
        using TestRun run = Open(build =>
        {
            // The bedrock under the box reaches two cells past it on every side: i = 13 gives x =
            // 59, z = 59. Its shapes are random because a block that nothing breaks holds its
            // neighbours whatever its shape.
            for (int i = 0; i < ground.Length; i++)
                build[58 + i % 12, Floor - 1, 58 + i / 12] = Blocks.Bedrock.As(ground[i]);
            cells.ToList().ForEach(cell => build[cell.Key.X, cell.Key.Y, cell.Key.Z] = cell.Value);
        });
        // All cells of the box, empty ones too, so that a block left behind where the model has
        // air is noticed. For example, i = 75 gives x = 63, y = Floor + 1, z = 61.
        Int3[] box =
        [
            .. Enumerable.Range(0, 8 * 8 * 12).Select(i => new Int3(60 + i % 8, Floor + i / 64, 60 + i / 8 % 8)),
        ];
        int loose = 0;

        for (int i = 0; i < 30; i++)
        {
            // Pieces of earlier rounds still exist, so they are remembered here and taken out of
            // the comparison below.
            World[] before = Pieces();
            // Blocks with a health of 0 cannot be broken, so they are neither picked as a target
            // nor removed from the model by a blast.
            Int3[] breakable = [.. cells.Keys.Where(cell => BlockHelper.GetHealth(cells[cell]) > 0)];
            if (i % 4 == 3)
            {
                // Every fourth round is a blast, the others break a single block.
                Vector3 center = new(
                    chance.Range(62.5f, 65.5f),
                    chance.Range(Floor, Floor + 10),
                    chance.Range(62.5f, 65.5f)
                );
                Ground.DamageBlocksInRadius(center, 255, 2);
                // The model measures from a cell's whole coordinates, not from its middle, and
                // counts a distance of exactly 2 as hit: 2 squared is the 4 compared here.
                foreach (Int3 cell in breakable.Where(cell => Vector3.DistanceSquared((Vector3)cell, center) <= 4))
                    cells.Remove(cell);
            }
            else if (breakable.Length > 0)
            {
                Int3 broken = breakable[chance.Range(0, breakable.Length)];
                Ground.DamageBlock(broken, 255);
                cells.Remove(broken);
            }

            // The order matters: the groups are formed from the cells that are not held, while the
            // model still has them. After that the model shrinks to the held cells, so a fallen
            // group is not expected again in later rounds.
            Dictionary<Int3, ushort> held = Held(cells);
            List<string> fallen = Groups(cells.Where(cell => !held.ContainsKey(cell.Key)).ToDictionary());
            cells = held;
            loose += fallen.Count;

            // The cell stands in both tuples so that a failure names it. A cell missing from the
            // model reads as 0, which is air.
            Assert.All(box, cell => Assert.Equal((cell, cells.GetValueOrDefault(cell)), (cell, Ground.GetBlock(cell))));
            // Counts the whole ground, so a block lost or added outside the box is caught as well.
            // The first two terms are the terrain beneath the structure, and the bedrock replaces
            // part of it without changing the count.
            Assert.Equal(128 * 128 + 68 * 68 * (Floor - 1) + cells.Count, Ground.GetAllNonAirBlocks().Count);
            // No frame has run since the break, so a new piece still stands where it came loose
            // and its cells can be compared in ground coordinates. Both lists are in ordinal
            // order.
            Assert.Equal(fallen, [.. Pieces().Except(before).Select(CellsOf).Order(StringComparer.Ordinal)]);
        }
        // Guards against a seed with which hardly anything falls and the comparisons above would
        // prove little.
        Assert.InRange(loose, 3, int.MaxValue);
    }

    /// <summary>
    /// Compares the faces in the chunk meshes with the faces the model expects, once as built and
    /// once after damage. The lists keep duplicates, so a face drawn twice fails just as a missing
    /// one does.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(1, 0.9f)]
    [InlineData(2, 0)]
    public void EveryFaceThatCanBeSeenIsDrawnOnceWhereItLies(ulong seed, float fill)
    {
        // A mix of kinds and shapes across the corners of eight chunks, or a chunk of stone checkers.
        ushort[] kinds = [Blocks.Stone, Blocks.Glass, Blocks.Dirt, Blocks.Glass, Blocks.Bricks];
        var chance = new RandomSource(seed);
        // A chunk is 16 cells wide. Starting at 56 the build runs to 71 and crosses the border at
        // 64, while 48, 32, 48 is the corner of a chunk and fills that one exactly.
        Int3 origin = fill > 0 ? new Int3(56, Floor - 2, 56) : new Int3(48, 32, 48);
        Dictionary<Int3, ushort> built = [];
        foreach (Int3 cell in Enumerable.Range(0, Chunk.ChunkSizeCubed).Select(Chunk.IndexToCoord))
        {
            // In the checkered chunk no two stones share a side, so all six faces of its 2048
            // stones show, 12288 in all. That is the most that whole blocks can ask of one mesh.
            if (fill > 0 ? chance.Value() < fill : (cell.X + cell.Y + cell.Z) % 2 == 0)
            {
                built[origin + cell] =
                    fill > 0
                        ? kinds[chance.Range(0, kinds.Length)]
                            .As((BlockType)chance.Range(0, BlockTypeHelper.ShapeCount))
                        : Blocks.Stone;
            }
        }
        using TestRun run = Open(cells =>
            built.ToList().ForEach(cell => cells[cell.Key.X, cell.Key.Y, cell.Key.Z] = cell.Value)
        );
        // The chunks are found from the cells they contain, and Distinct leaves each one once. A
        // chunk listed twice would double its faces in both lists.
        Chunk[] chunks =
        [
            .. Enumerable
                .Range(0, Chunk.ChunkSizeCubed)
                .Select(i => Ground.Chunks[Ground.WorldCoordToChunkIndex(Chunk.IndexToCoord(i) + origin)])
                .Distinct(),
        ];

        Assert.Equal(fill > 0 ? 8 : 1, chunks.Length);
        Assert.Equal(ModelledFaces(chunks), DrawnFaces(chunks));

        // The meshes are compared again without running a frame, so they must be up to date when
        // the damage calls return. The model reads the world itself, which is why built may keep
        // broken cells and a cell may be picked twice.
        Ground.DamageBlocksInRadius((Vector3)origin + new Vector3(8, 8, 8), 255, 3);
        for (int i = 0; i < 10; i++)
            Ground.DamageBlock(built.Keys.ElementAt(chance.Range(0, built.Count)), 255);

        Assert.Equal(ModelledFaces(chunks), DrawnFaces(chunks));
    }

    /// <summary>
    /// Places one block in the air and checks a single face of it: the part of the texture tile it
    /// shows, and its height within the cell. A half block's side, for example, shows half of its
    /// tile, not the whole tile squeezed.
    /// </summary>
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
        // The position within the chunk: 50, 20, 55 becomes 2, 4, 7. Times 16 that is the vertex
        // colour 32, 64, 112 expected below, which is how a face carries its cell.
        Int3 local = cell % Chunk.ChunkSize;

        Vertex[] corners = [.. mesh.Vertices.ToArray().Where(vertex => vertex.Normal == ChunkHelper.Normals[face])];
        // The table has six entries for each block, in the order of faces, so block 3 and face 4
        // lead to entry 22.
        int tile = BlockHelper.blockTextureIndices[block * 6 + face];
        // The atlas is 16 by 16 tiles, with rows counted from the top while V runs from the
        // bottom. Tile 18 is column 2, row 1, so its lower left corner is (2, 14) / 16.
        var tileCorner = new Vector2(tile % 16, 15 - tile / 16) / 16;
        Assert.Equal(4, corners.Length);
        Assert.All(corners, vertex => Assert.Equal(new Color32(32, 64, 112), vertex.Color));
        // The order of the corners is part of the check: the first is the tile's lower left, the
        // third lies diagonally opposite, and the second is straight above the first.
        Assert.Equal(tileCorner + new Vector2(tileFrom, tileBottom) / 16, corners[0].Uv);
        Assert.Equal(tileCorner + new Vector2(tileTo, tileTop) / 16, corners[2].Uv);
        Assert.Equal(new Vector2(corners[0].Uv.X, corners[2].Uv.Y), corners[1].Uv);
        Assert.Equal(local.Y + lowest, corners.Min(vertex => vertex.Position.Y));
        Assert.Equal(local.Y + highest, corners.Max(vertex => vertex.Position.Y));
    }

    /// <summary>
    /// Cracks the third stone of a column of four and then breaks the lowest, so that the upper
    /// three come away as one piece. The piece is then destroyed to see that its colliders return
    /// to the pool.
    /// </summary>
    [Fact]
    public void APieceKeepsItsCracksAndGivesItsBoxesBackWhenEmptied()
    {
        using TestRun run = Open(cells => cells.Fill(64, Floor, 60, 64, Floor + 3, 60, Blocks.Stone));
        Ground.DamageBlock(new Int3(64, Floor + 2, 60), 11);

        Ground.DamageBlock(new Int3(64, Floor, 60), 255);

        World piece = Assert.Single(Pieces());
        // Integer division makes this 2805 / 32 = 87. The list holds every damage value above
        // zero, so it also shows that no other block of the piece picked up a crack.
        Assert.Equal(
            [11 * 255 / 32],
            piece.Chunks.SelectMany(chunk => chunk.damage).Where(damage => damage > 0).Select(damage => (int)damage)
        );
        piece.DamageBlocksInRadius(At(64, 60) + Vector3.Up * 2, 255, 5);
        // The emptied piece and its colliders are checked after two frames, not straight after the
        // blast.
        run.Frames(2);
        Assert.Empty(Pieces());
        Assert.Equal(0, BoxCollidersPool.Instance.ActiveCount);
    }

    /// <summary>
    /// Dirt and glass each lie in two of the touched cells but may be reported once. The list is
    /// sorted before comparing, so the order in which blocks are found is free, but a duplicate
    /// would make it too long.
    /// </summary>
    [Fact]
    public void ABoxFindsEveryKindOfBlockThatItTouchesOnce()
    {
        using TestRun run = Open(cells =>
            cells
                .Fill(60, Floor, 50, 60, Floor, 50, Blocks.Dirt)
                .Fill(61, Floor, 50, 61, Floor, 50, Blocks.OakPlanks)
                .Fill(62, Floor, 50, 62, Floor, 50, Blocks.Dirt)
                .Fill(60, Floor + 1, 50, 61, Floor + 1, 50, Blocks.Glass)
        );

        // Three cells wide and high, the stone floor among them, and off the half-unit lattice that is sampled.
        var box = Bounds.FromCorners(new Vector3(60.2f, Floor - 0.7f, 50.1f), new Vector3(62.3f, Floor + 1.6f, 50.8f));
        List<ushort> found = [];
        Assert.True(DamageableWorldInteraction.GetCollidingBlocks(box, found));
        Assert.Equal([Blocks.Stone, Blocks.Dirt, Blocks.OakPlanks, Blocks.Glass], found.Order());
    }

    /// <summary>
    /// Blasts the foot of a column 3 by 3 and 16 high, then lets the simulation run until what fell
    /// should lie still.
    /// </summary>
    [Fact]
    public void ATowerWithoutItsFootFallsAndComesToRest()
    {
        using TestRun run = Open(cells => cells.Fill(63, Floor, 70, 65, Floor + 15, 72, Blocks.Bricks));

        Blast(At(64, 71) + Vector3.Up * 3, radius: 3, damage: 255);
        run.Until(() => Pieces().Length > 0);
        // Taken as soon as a piece exists, before it has dropped far. Later every centre must be
        // at least 2 lower than this highest one.
        float before = Pieces().Max(piece => CenterOf(piece).Y);
        run.Seconds(12);

        // Needed because Assert.All passes on an empty list, so pieces that had vanished would
        // otherwise count as settled.
        Assert.NotEmpty(Pieces());
        Assert.All(Pieces(), piece => Assert.InRange(CenterOf(piece).Y, Floor - 2, before - 2));
        Assert.All(Pieces(), piece => Assert.True(piece.RB!.Velocity.Length() < 0.1f));
    }

    /// <summary>
    /// Sets a slab on a column of five blocks and removes the column. The two cases are a single
    /// block and a plate of 7 by 7 by 2, or 98 blocks, so that both small and large bodies are
    /// tried.
    /// </summary>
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

        // The whole column goes in one batch, so none of its blocks is left to come loose as a
        // second piece.
        Ground.DestroyBlocksBatch([.. Enumerable.Range(1, 5).Select(y => new Int3(12, y, 12))]);
        run.Seconds(25);

        World piece = Assert.Single(Pieces());
        // The range is for the centre of the piece, from 1 below sea level to 0.6 above it, so a
        // piece that sank or was thrown out fails.
        Assert.InRange(CenterOf(piece).Y, Landscape.SeaLevel - 1, Landscape.SeaLevel + 0.6f);
        Assert.InRange(piece.RB!.Velocity.Length(), 0, 0.5f);
    }

    [Fact]
    public void TheBlockTableSurvivesParsingBackAndGenerating()
    {
        using var folder = new TemporaryFolder();
        var generator = new BlocksGenerator(folder.Path);
        // The text must be read before the path is replaced below, since that path tells where the
        // source lies. Afterwards the generator writes into the temporary folder and leaves the
        // real table alone.
        string source = File.ReadAllText(Assets.PathOf($"../src{generator.blockHelperScriptPath}"));
        generator.blockHelperScriptPath = "/Table.cs";

        generator.ParseBack();
        generator.Generate();

        Assert.Equal(source, File.ReadAllText($"{folder.Path}/Table.cs"), ignoreLineEndingDifferences: true);
    }

    /// <summary>
    /// Each damaged file must raise an AssetException whose message contains the name passed to
    /// Parse.
    /// </summary>
    [Fact]
    public void ABadLevelFileIsRefusedByName()
    {
        byte[] sound = new Cells().Fill(0, 0, 0, 40, 9, 40, Blocks.Stone).ToFile();
        byte[] flipped = [.. sound];
        // Works on a copy, so the sound file stays usable for the check below. XOR with 0x55
        // inverts four bits of the byte, so the value is certain to differ.
        flipped[sound.Length / 2] ^= 0x55;
        // In order: no bytes, a file cut in half, one changed byte, and two well-formed files with
        // a bad word. The low byte of a word is the block and the high byte the shape, so these
        // are block 34 and shape 8.
        byte[][] files =
        [
            [],
            sound[..(sound.Length / 2)],
            flipped,
            new Cells { [1, 1, 1] = 34 }.ToFile(),
            new Cells { [1, 1, 1] = 8 << 8 | 1 }.ToFile(),
        ];

        // Shows that the unharmed file does load, so the refusals come from the damage. The cell
        // read is the far corner of the filled box.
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

    /// <summary>
    /// Walks every cell of every level, checks that each block is connected down to layer 0, and
    /// collects the words in use for the two checks at the end.
    /// </summary>
    [Fact]
    public void EveryLevelStandsOnItsFloorAndTogetherTheyUseEveryBlockAndShape()
    {
        HashSet<ushort> used = [];
        foreach (Cells cells in AllLevels.List.Select(level => Cells.Load(level.CellsAsset)))
        {
            // The index runs through x, then z, then y: 16513 is 16384 + 129, which gives x = 1, y
            // = 1, z = 1.
            HashSet<Int3> solid =
            [
                .. Enumerable
                    .Range(0, 128 * 128 * 64)
                    .Select(i => new Int3(i % 128, i / (128 * 128), i / 128 % 128))
                    .Where(cell => cells[cell.X, cell.Y, cell.Z] != 0),
            ];
            used.UnionWith(solid.Select(cell => cells[cell.X, cell.Y, cell.Z]));
            // Shapes are ignored here, touching is enough. Take keeps a failure message to ten
            // cells.
            Assert.Empty(solid.Except(Supported(solid, floor: 0)).Take(10));
        }

        // Starts at 1 because 0 is air.
        Assert.Empty(Enumerable.Range(1, BlockHelper.blockNames.Length - 1).Except(used.Select(BlockTypeHelper.IdOf)));
        Assert.Empty(Enum.GetValues<BlockType>().Except(used.Select(BlockTypeHelper.ShapeOf)));
    }

    /// <summary>Each face as its cell, its side and its corners in the world, in order.</summary>
    private static List<string> DrawnFaces(Chunk[] chunks)
    {
        List<string> faces = [];
        foreach (Chunk chunk in chunks)
        {
            Mesh mesh = chunk.SceneObject.Get<MeshRenderer>().Mesh!;
            Int3 place = Ground.ChunkIndexToChunkCoord(chunk.index) * Chunk.ChunkSize;
            var corner = (Vector3)place;
            // Relies on the mesh storing every face as six indices in a row, two triangles over
            // four corners.
            for (int i = 0; i < mesh.Indices.Length; i += 6)
            {
                Vertex[] quad =
                [
                    .. mesh.Indices.Slice(i, 6).ToArray().Distinct().Select(index => mesh.Vertices[(int)index]),
                ];
                Vector3 normal = quad[0].Normal;
                // Both triangles must wind so that their cross product points along the normal. A
                // reversed one would face into the block even though its corners are right.
                foreach (int first in (int[])[i, i + 3])
                {
                    Vector3[] triangle =
                    [
                        .. mesh.Indices.Slice(first, 3).ToArray().Select(index => mesh.Vertices[(int)index].Position),
                    ];
                    Assert.True(
                        Vector3.Dot(Vector3.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0]), normal) > 0
                    );
                }
                Assert.Equal(4, quad.Length);
                Assert.All(quad, vertex => Assert.Equal((normal, quad[0].Color), (vertex.Normal, vertex.Color)));
                // Undoes the packing of the cell into the colour: a channel of 112 is coordinate 7
                // within the chunk.
                var cell = new Int3(quad[0].Color.R / 16, quad[0].Color.G / 16, quad[0].Color.B / 16);
                faces.Add(
                    Face(
                        place + cell,
                        Array.IndexOf(Sides, Int3.Round(normal)),
                        corner + quad.Select(vertex => vertex.Position).Aggregate(Vector3.Min),
                        corner + quad.Select(vertex => vertex.Position).Aggregate(Vector3.Max)
                    )
                );
            }
        }

        faces.Sort(StringComparer.Ordinal);
        return faces;
    }

    /// <summary>The faces that the cells of the chunks should show, by the rules of shapes and transparency.</summary>
    private static List<string> ModelledFaces(Chunk[] chunks)
    {
        List<string> faces = [];
        foreach (Chunk chunk in chunks)
        {
            Int3 corner = Ground.ChunkIndexToChunkCoord(chunk.index) * Chunk.ChunkSize;
            foreach (Int3 cell in Enumerable.Range(0, Chunk.ChunkSizeCubed).Select(i => corner + Chunk.IndexToCoord(i)))
            {
                // Read from the world, not from what a test meant to build, so the model stays
                // valid after damage and includes the terrain.
                ushort word = Ground.GetBlock(cell);
                if (word == 0)
                    continue;

                BlockType shape = BlockTypeHelper.ShapeOf(word);
                bool[] seen =
                [
                    .. Enumerable.Range(0, 6).Select(side => IsSeen(word, Ground.GetBlock(cell + Sides[side]), side)),
                ];
                // Stairs are a lower half over the whole cell and a step on half of it. For
                // StairsF the step covers z from 0.5 to 1.
                Bounds[] boxes = shape switch
                {
                    BlockType.Block => [Box(0, 0, 0, 1, 1, 1)],
                    BlockType.LHalfBlock => [Box(0, 0, 0, 1, 0.5f, 1)],
                    BlockType.UHalfBlock => [Box(0, 0.5f, 0, 1, 1, 1)],
                    BlockType.Fence => [Box(0.375f, 0, 0.375f, 0.625f, 1, 0.625f)],
                    BlockType.StairsF => [Box(0, 0, 0, 1, 0.5f, 1), Box(0, 0.5f, 0.5f, 1, 1, 1)],
                    BlockType.StairsB => [Box(0, 0, 0, 1, 0.5f, 1), Box(0, 0.5f, 0, 1, 1, 0.5f)],
                    BlockType.StairsR => [Box(0, 0, 0, 1, 0.5f, 1), Box(0.5f, 0.5f, 0, 1, 1, 1)],
                    _ => [Box(0, 0, 0, 1, 0.5f, 1), Box(0, 0.5f, 0, 0.5f, 1, 1)],
                };
                if (boxes.Length == 2)
                {
                    // The tread, the riser and the step's outer face always show; the step has no bottom.
                    bool isAlongZ = shape is BlockType.StairsF or BlockType.StairsB;
                    // The top of the lower box is expected at full size, also beneath the step.
                    AddFaces(cell, boxes[0], [.. seen.Select((isSeen, side) => isSeen || side == 0)]);
                    AddFaces(
                        cell,
                        boxes[1],
                        [
                            .. seen.Select(
                                (isSeen, side) => side != 1 && (isSeen || (isAlongZ ? side >= 4 : side is 2 or 3))
                            ),
                        ]
                    );
                }
                else
                {
                    AddFaces(cell, boxes[0], seen);
                }
            }
        }

        faces.Sort(StringComparer.Ordinal);
        return faces;

        void AddFaces(Int3 cell, Bounds box, bool[] seen)
        {
            for (int side = 0; side < 6; side++)
            {
                if (!seen[side])
                    continue;

                // The face is the box flattened onto that side.
                var normal = (Vector3)Sides[side];
                // On the axis of the normal both ends become the same value. The right side of a
                // fence runs from x = 0.625 to 0.625, and y and z keep their full range.
                var min = new Vector3(
                    normal.X > 0 ? box.Max.X : box.Min.X,
                    normal.Y > 0 ? box.Max.Y : box.Min.Y,
                    normal.Z > 0 ? box.Max.Z : box.Min.Z
                );
                Vector3 max = new(
                    normal.X < 0 ? box.Min.X : box.Max.X,
                    normal.Y < 0 ? box.Min.Y : box.Max.Y,
                    normal.Z < 0 ? box.Min.Z : box.Max.Z
                );
                faces.Add(Face(cell, side, (Vector3)cell + min, (Vector3)cell + max));
            }
        }

        static Bounds Box(float x0, float y0, float z0, float x1, float y1, float z1) =>
            Bounds.FromCorners(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));
    }

    /// <summary>Whether the face of a cell toward its neighbour shows.</summary>
    private static bool IsSeen(ushort word, ushort next, int side)
    {
        // Air hides nothing, and a solid block shows through a transparent neighbour. Other pairs,
        // such as glass beside glass or glass beside stone, are decided by shape below.
        if (next == 0 || !BlockHelper.isTransparent[word & 0xFF] && BlockHelper.isTransparent[next & 0xFF])
            return true;

        const int Top = 0,
            Bottom = 1,
            Left = 2,
            Right = 3,
            Front = 4,
            Back = 5;
        bool isSide = side >= Left;
        // The table tells when a face is hidden, hence the negation. A block under a lower half
        // loses its top, but beside one it keeps its whole side, as just half is covered. Pairs
        // without an arm of their own reach the last one, which hides the face between equal
        // stairs and shows the rest. The comparisons with StairsF need the stairs to come last in
        // the enum.
        return !(
            (BlockTypeHelper.ShapeOf(word), BlockTypeHelper.ShapeOf(next)) switch
            {
                (BlockType.Block, BlockType.Block) => true,
                (BlockType.Block, BlockType.LHalfBlock) => side == Top,
                (BlockType.Block, BlockType.UHalfBlock) => side == Bottom,
                (BlockType.Block, BlockType.StairsF) => side is Top or Back,
                (BlockType.Block, BlockType.StairsB) => side is Top or Front,
                (BlockType.Block, BlockType.StairsR) => side is Top or Left,
                (BlockType.Block, BlockType.StairsL) => side is Top or Right,
                (BlockType.LHalfBlock, BlockType.Block) => side != Top,
                (BlockType.LHalfBlock, BlockType.LHalfBlock or >= BlockType.StairsF) => isSide,
                (BlockType.LHalfBlock, BlockType.UHalfBlock) => side == Bottom,
                (BlockType.UHalfBlock, BlockType.Block) => side != Bottom,
                (BlockType.UHalfBlock, BlockType.LHalfBlock or >= BlockType.StairsF) => side == Top,
                (BlockType.UHalfBlock, BlockType.UHalfBlock) => isSide,
                (BlockType.Fence, BlockType.Block or BlockType.Fence) => side is Top or Bottom,
                (BlockType.Fence, BlockType.LHalfBlock or >= BlockType.StairsF) => side == Top,
                (BlockType.Fence, BlockType.UHalfBlock) => side == Bottom,
                (>= BlockType.StairsF, BlockType.Block) => true,
                (BlockType.StairsF, BlockType.StairsB) => side == Front,
                (BlockType.StairsB, BlockType.StairsF) => side == Back,
                (BlockType.StairsR, BlockType.StairsL) => side == Right,
                (BlockType.StairsL, BlockType.StairsR) => side == Left,
                (var shape, var other) => shape == other && shape >= BlockType.StairsF,
            }
        );
    }

    /// <summary>
    /// Three decimals and the invariant culture make equal faces equal text on any machine.
    /// </summary>
    private static string Face(Int3 cell, int side, Vector3 min, Vector3 max) =>
        FormattableString.Invariant($"{cell} {side} {min.X:F3} {min.Y:F3} {min.Z:F3} {max.X:F3} {max.Y:F3} {max.Z:F3}");

    /// <summary>
    /// The plain rule: a cell holds if a chain of neighbours leads to a block that nothing breaks. A chain does not
    /// pass from a lower half up, from an upper half down, or into or out of a fence sideways.
    /// </summary>
    private static Dictionary<Int3, ushort> Held(Dictionary<Int3, ushort> cells)
    {
        // The search starts from all blocks that nothing breaks and from those on the lowest layer
        // that rest on the bedrock. An upper half there is left out, since it does not reach down.
        Queue<Int3> open = new(
            cells.Keys.Where(cell => IsFixed(cells[cell]) || cell.Y == Floor && Joins(cells[cell], 0, Blocks.Bedrock))
        );
        HashSet<Int3> held = [.. open];
        while (open.TryDequeue(out Int3 cell))
        {
            for (int side = 0; side < 6; side++)
            {
                Int3 next = cell + World.offsets[side];
                // Adding to the set comes last on purpose: a cell is marked only once it really
                // joins. Marked earlier, a cell refused from one side could not be reached from
                // another.
                if (
                    cells.TryGetValue(next, out ushort word)
                    && !IsFixed(word)
                    && Joins(word, Back(side), cells[cell])
                    && held.Add(next)
                )
                    open.Enqueue(next);
            }
        }

        return cells.Where(cell => held.Contains(cell.Key)).ToDictionary();
    }

    /// <summary>The loose cells as groups of neighbours that hold together, each as its cells and words.</summary>
    private static List<string> Groups(Dictionary<Int3, ushort> loose)
    {
        List<string> groups = [];
        HashSet<Int3> seen = [];
        // The filter runs as the loop advances, so a cell that an earlier group has taken in does
        // not start a group of its own.
        foreach (Int3 start in loose.Keys.Where(seen.Add))
        {
            List<Int3> group = [start];
            // The list grows while it is walked, which makes it both the group and the queue of
            // cells still to visit. An index allows that, where foreach would throw.
            for (int i = 0; i < group.Count; i++)
            {
                for (int side = 0; side < 6; side++)
                {
                    Int3 next = group[i] + World.offsets[side];
                    if (
                        loose.TryGetValue(next, out ushort word)
                        && Joins(loose[group[i]], side, word)
                        && seen.Add(next)
                    )
                        group.Add(next);
                }
            }
            groups.Add(Describe(group.Select(cell => (cell, loose[cell]))));
        }

        groups.Sort(StringComparer.Ordinal);
        return groups;
    }

    /// <summary>A piece's cells where they were in the ground, with their words.</summary>
    private static string CellsOf(World piece)
    {
        // Right only until the piece moves: its rounded position is then the offset from its own
        // cells to those of the ground.
        var origin = Int3.Round(piece.Transform.Position);
        return Describe(
            piece
                .GetAllNonAirBlocks()
                .Select(reference =>
                    piece.ChunkIndexToChunkCoord(reference >> 16) * Chunk.ChunkSize
                    + Chunk.IndexToCoord(reference & 0xFFFF)
                )
                .Select(cell => (origin + cell, piece.GetBlock(cell)))
        );
    }

    /// <summary>
    /// Sorting makes the text independent of the order in which the cells were found.
    /// </summary>
    private static string Describe(IEnumerable<(Int3 Cell, ushort Word)> cells) =>
        string.Join(' ', cells.Select(cell => $"{cell.Cell}:{cell.Word}").Order(StringComparer.Ordinal));

    private static bool IsFixed(ushort word) => BlockHelper.GetHealth(word) == 0;

    /// <summary>The way back, in the order of <see cref="World.offsets"/>.</summary>
    private static int Back(int side) => side is 0 or 5 ? 5 - side : (side + 1) % 4 + 1;

    /// <summary>
    /// Whether a block joins the one beside it in the direction <paramref name="side"/> (the order of
    /// <see cref="World.offsets"/>: down, four sides, up). A block that nothing breaks is reached from any side.
    /// </summary>
    private static bool Joins(ushort word, int side, ushort next)
    {
        // Both blocks must be open toward each other. Going up (5) into an upper half, the way
        // back is 0, which is closed, so they do not join, unless that half is one that nothing
        // breaks.
        return !Closed(BlockTypeHelper.ShapeOf(word), side)
            && (IsFixed(next) || !Closed(BlockTypeHelper.ShapeOf(next), Back(side)));

        // A lower half has no way out upward, an upper half none downward, and a fence none sideways.
        bool Closed(BlockType shape, int way) =>
            shape == BlockType.LHalfBlock && way == 5
            || shape == BlockType.UHalfBlock && way == 0
            || shape == BlockType.Fence && way is > 0 and < 5;
    }

    /// <summary>
    /// The centre is computed in the piece's own space and then transformed, so it follows a piece
    /// that has moved or turned.
    /// </summary>
    private static Vector3 CenterOf(World piece) => piece.Transform.TransformPoint(piece.CalculateCenter());

    /// <summary>The plain rule: a cell is held if a chain of neighbours leads down to the floor.</summary>
    private static HashSet<Int3> Supported(HashSet<Int3> cells, int floor = Floor)
    {
        HashSet<Int3> held = [.. cells.Where(cell => cell.Y == floor)];
        for (Queue<Int3> open = new(held); open.TryDequeue(out Int3 cell); )
        {
            // A cell is queued at the moment it is first marked as held, so each is visited once
            // and the search ends.
            foreach (Int3 next in World.offsets.Select(side => cell + side).Where(cells.Contains).Where(held.Add))
                open.Enqueue(next);
        }
        return held;
    }
}
