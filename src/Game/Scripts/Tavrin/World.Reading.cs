// Block coordinates are local to the world. A packed reference holds the cell index in its low 16 bits and the chunk
// index above them.
public sealed partial class World
{
    private static readonly Vector3 HalfCell = new(0.5f);

    public static int ChunkCoordToChunkIndex(Int3 coord, int worldWidth, int worldHeight, int worldLength) =>
        coord.X + worldWidth * (coord.Z + worldLength * coord.Y);

    public static bool IsChunkCoordsInBounds(Int3 coord, int worldWidth, int worldHeight, int worldLength) =>
        (uint)coord.X < worldWidth && (uint)coord.Y < worldHeight && (uint)coord.Z < worldLength;

    public bool IsChunkCoordsInBounds(Int3 chunkCoord) =>
        IsChunkCoordsInBounds(chunkCoord, WorldWidth, WorldHeight, WorldLength);

    public int ChunkCoordToChunkIndex(Int3 chunkCoord) =>
        ChunkCoordToChunkIndex(chunkCoord, WorldWidth, WorldHeight, WorldLength);

    public Int3 ChunkIndexToChunkCoord(int index) =>
        new(index % WorldWidth, index / (WorldWidth * WorldLength), index / WorldWidth % WorldLength);

    /// <summary>An emptied world has no cells at all.</summary>
    public bool IsCoordsInBounds(Int3 coord) =>
        Chunks.Length > 0 && IsChunkCoordsInBounds(coord, WorldWidth * Size, WorldHeight * Size, WorldLength * Size);

    /// <summary>Air anywhere outside the grid.</summary>
    public ushort GetBlock(Int3 coord) => IsCoordsInBounds(coord) ? ChunkOf(coord).GetBlock(coord % Size) : (ushort)0;

    public byte GetDamage(Int3 coord) => ChunkOf(coord).GetDamage(coord % Size);

    public int WorldCoordToChunkIndex(Int3 coord) =>
        IsChunkCoordsInBounds(coord / Size) ? ChunkCoordToChunkIndex(coord / Size) : -1;

    public int WorldCoordToChunkAndBlockIndex(Int3 coord) =>
        IsCoordsInBounds(coord) ? ChunkCoordToChunkIndex(coord / Size) << 16 | Chunk.CoordToIndex(coord % Size) : -1;

    /// <summary>The chunks across the faces of its chunk that the cell touches.</summary>
    public Chunk[] GetChunksOnTheEdge(Int3 worldCoord)
    {
        (Chunk? alongX, Chunk? alongZ, Chunk? alongY) = ChunksOnTheEdge(worldCoord);
        return (alongX ?? alongZ ?? alongY) is null ? [] : [.. new[] { alongX, alongZ, alongY }.OfType<Chunk>()];
    }

    /// <summary>
    /// <see cref="GetChunksOnTheEdge"/> without the array, for the cuts and blasts that ask it of every cell they
    /// clear.
    /// </summary>
    private (Chunk? AlongX, Chunk? AlongZ, Chunk? AlongY) ChunksOnTheEdge(Int3 worldCoord)
    {
        Int3 chunk = worldCoord / Size;
        Int3 cell = worldCoord % Size;
        return (
            Across(cell.X, new Int3(1, 0, 0)),
            Across(cell.Z, new Int3(0, 0, 1)),
            Across(cell.Y, new Int3(0, 1, 0))
        );

        Chunk? Across(int remainder, Int3 axis) =>
            remainder switch
            {
                0 => ChunkAt(chunk - axis),
                Size - 1 => ChunkAt(chunk + axis),
                _ => null,
            };
    }

    public Chunk[] GetChunksInRectangle(Int3 min, Int3 max) =>
        [.. Cells(min, max).OrderBy(coord => (coord.Z, coord.Y)).Select(ChunkAt).OfType<Chunk>()];

    public bool IsEmpty() => Array.TrueForAll(Chunks, chunk => chunk.IsEmpty());

    /// <summary>The mean of the blocks' centres. An empty world has none.</summary>
    public Vector3 CalculateCenter()
    {
        List<int> blocks = GetAllNonAirBlocks();
        return (Vector3)blocks.Aggregate(Int3.Zero, (sum, block) => sum + Unpack(block)) / blocks.Count + HalfCell;
    }

    public Int3 ClampCoordsToWorldSize(Int3 coord)
    {
        if (LimitWorldBounds)
            Log.Info($"World bounds: {WorldBounds.Size}");
        return Int3.Min(
            Int3.Max(coord, Int3.Zero),
            LimitWorldBounds ? Int3.Round(WorldBounds.Size) : Dimensions * Size
        );
    }

    public Vector3 GetBoundsCenter() => LimitWorldBounds ? WorldBounds.Center : (Vector3)(Dimensions * (Size / 2));

    public List<int> GetAllNonAirBlocks()
    {
        List<int> blocks = [];
        foreach (Chunk chunk in Chunks)
        {
            for (int cell = Chunk.NextFilled(chunk.data, 0); cell >= 0; cell = Chunk.NextFilled(chunk.data, cell + 1))
                blocks.Add(chunk.index << 16 | cell);
        }

        return blocks;
    }

    /// <summary>Where the middle of the cell is in the scene.</summary>
    public Vector3 CenterOf(Int3 coord) => Transform.TransformPoint((Vector3)coord + HalfCell);

    internal Chunk? ChunkAt(Int3 chunkCoord) =>
        Chunks.Length > 0 && IsChunkCoordsInBounds(chunkCoord) ? Chunks[ChunkCoordToChunkIndex(chunkCoord)] : null;

    /// <summary>Both corners included; x runs slowest and z fastest.</summary>
    internal static IEnumerable<Int3> Cells(Int3 min, Int3 max)
    {
        for (int x = min.X; x <= max.X; x++)
        {
            for (int y = min.Y; y <= max.Y; y++)
            {
                for (int z = min.Z; z <= max.Z; z++)
                    yield return new Int3(x, y, z);
            }
        }
    }

    /// <summary>Measured to each cell's corner, not its centre.</summary>
    private static IEnumerable<Int3> CellsWithin(Vector3 center, float radius) =>
        Cells(Int3.Floor(center - new Vector3(radius)), Int3.Ceiling(center + new Vector3(radius)))
            .Where(cell => Vector3.DistanceSquared((Vector3)cell, center) <= radius * radius);

    private Chunk ChunkOf(Int3 coord) => Chunks[ChunkCoordToChunkIndex(coord / Size)];

    private Int3 Unpack(int reference) =>
        ChunkIndexToChunkCoord(reference >> 16) * Size + Chunk.IndexToCoord(reference & 0xFFFF);
}
