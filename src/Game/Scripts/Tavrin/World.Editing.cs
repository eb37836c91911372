public sealed partial class World
{
    /// <summary>
    /// Writes a cell without re-meshing, growing the grid to hold it. Growing toward negative coordinates renumbers
    /// every cell, and moves the world's object so that they all stay where they were.
    /// </summary>
    public bool SetBlock(Int3 coord, ushort value, bool manageNegativeCoords) =>
        TrySetBlock(ref coord, value, manageNegativeCoords);

    /// <summary>
    /// Fails only for a negative coordinate when those are not allowed; past the upper edges the
    /// grid grows instead.
    /// </summary>
    public void SetBlockAndUpdateMesh(Int3 coord, ushort value, bool manageNegativeCoords)
    {
        // Passed by reference because growth can renumber the cell, and the chunks to rebuild must
        // be found at its new coordinate.
        if (!TrySetBlock(ref coord, value, manageNegativeCoords))
        {
            Log.Info($"Tried to set block at {coord} but it was out of bounds");
            return;
        }

        HashSet<int> chunks = [];
        // A cell on a chunk's border also decides which faces the chunk next to it shows.
        AddChunksAround(coord, chunks);
        Rebuild(chunks);
    }

    public Chunk[] SetBlocksInRadius(Int3 coord, int radius, ushort value) =>
        SetBlocksInFloatRadius((Vector3)coord, radius, value);

    public void SetBlocksInRadiusAndUpdate(Int3 coord, int radius, ushort value) =>
        SetBlocksInFloatRadiusAndUpdate((Vector3)coord, radius, value);

    /// <summary>
    /// Returns the chunks to rebuild without rebuilding them. Negative cells are logged and not
    /// written, while cells past the upper edges grow the grid.
    /// </summary>
    public Chunk[] SetBlocksInFloatRadius(Vector3 center, float radius, ushort value)
    {
        // Holds chunks, not indices, because an index found before the grid grows may stand for
        // another place afterwards.
        HashSet<Chunk> touched = [];
        foreach (Int3 cell in CellsWithin(center, radius))
        {
            SetBlock(cell, value, manageNegativeCoords: false);
            touched.UnionWith(GetChunksOnTheEdge(cell));
            if (ChunkAt(cell / Size) is { } own)
                touched.Add(own);
        }

        return [.. touched];
    }

    /// <summary>
    /// The indices are read after the last cell is written, when the grid has its final size.
    /// </summary>
    public void SetBlocksInFloatRadiusAndUpdate(Vector3 center, float radius, ushort value) =>
        Rebuild([.. SetBlocksInFloatRadius(center, radius, value).Select(chunk => chunk.index)]);

    /// <summary>
    /// Unlike SetBlock this never grows the grid, so the coordinate must lie inside it.
    /// </summary>
    public void SetDamage(Int3 coord, byte damage) => ChunkOf(coord).SetDamage(coord % Size, damage);

    public void SetDamageAndUpdate(Int3 coord, byte damage)
    {
        SetDamage(coord, damage);
        ChunkOf(coord).UpdateDamage();
    }

    /// <summary>
    /// Adds one layer of empty chunks on each side where <paramref name="chunkCoord"/> lies outside the grid.
    /// </summary>
    public void ExpandWorld(Int3 chunkCoord)
    {
        if (IsChunkCoordsInBounds(chunkCoord))
            return;

        // One on each axis where the grid grows at its low end; existing chunks move up by that
        // much.
        Int3 shift = AxesBelowZero(chunkCoord);
        // The second term is 1 where chunkCoord reaches or passes the upper edge: with a width of
        // 4 and x = 4, 4 - 4 - 1 is negative and the width becomes 5. For x = 6 it also becomes 5,
        // so callers repeat the call.
        Int3 grown = Dimensions + shift + AxesBelowZero(Dimensions - chunkCoord - new Int3(1, 1, 1));
        var chunks = new Chunk[grown.X * grown.Y * grown.Z];
        foreach (Chunk chunk in Chunks)
        {
            // Reads the old position with the old dimensions and writes with the new ones, so the
            // World fields may change only after this loop.
            chunks[ChunkCoordToChunkIndex(ChunkIndexToChunkCoord(chunk.index) + shift, grown.X, grown.Y, grown.Z)] =
                chunk;
        }
        WorldWidth = grown.X;
        WorldHeight = grown.Y;
        WorldLength = grown.Z;
        Chunks = chunks;
        FillMissingChunks();
    }

    /// <summary>Moves every cell by whole chunks, dropping what leaves the grid. Damage stays where it was.</summary>
    public void ShiftWorld(Int3 chunkOffset)
    {
        // Gathers all the arrays before any is assigned, or a chunk could pick up cells that had
        // already moved. With an offset of 1 along x, chunk 2 takes the cells of chunk 1.
        ushort[][] shifted = Array.ConvertAll(
            Chunks,
            chunk =>
                ChunkAt(ChunkIndexToChunkCoord(chunk.index) - chunkOffset)?.data ?? new ushort[Chunk.ChunkSizeCubed]
        );
        foreach (Chunk chunk in Chunks)
            chunk.data = shifted[chunk.index];
        // Neither update is awaited, so they may still be running when this method returns.
        UpdateMeshesForAllChunks().Forget();
        UpdateCollidersForAllChunks().Forget();
    }

    private static Int3 AxesBelowZero(Int3 v) => new(v.X < 0 ? 1 : 0, v.Y < 0 ? 1 : 0, v.Z < 0 ? 1 : 0);

    private bool TrySetBlock(ref Int3 coord, ushort value, bool manageNegativeCoords)
    {
        // Adds one layer of chunks per pass until no axis is negative: x = -20 becomes -4, then
        // 12.
        for (Int3 negative; (negative = AxesBelowZero(coord)) != Int3.Zero; coord += negative * Size)
        {
            if (!manageNegativeCoords)
            {
                Log.Error("Negative coords are not allowed");
                return false;
            }

            // Renumbering moves the cells up in local space, so the object moves back by as much
            // along its own axes.
            Transform.Position -= Transform.TransformDirection((Vector3)(negative * Size));
            ExpandWorld(-negative);
        }

        // ExpandWorld adds a single layer per call: with 3 chunks along x, x = 70 lies in chunk 4
        // and takes two passes.
        while (!IsChunkCoordsInBounds(coord / Size))
            ExpandWorld(coord / Size);
        ChunkOf(coord).SetBlock(coord % Size, value);
        return true;
    }

    /// <summary>
    /// Adds the cell's own chunk and up to three neighbours, as many as for a cell in a chunk's
    /// corner. The cell must be inside the grid, or -1 is added as an index.
    /// </summary>
    private void AddChunksAround(Int3 coord, HashSet<int> chunks)
    {
        chunks.Add(WorldCoordToChunkIndex(coord));
        (Chunk? alongX, Chunk? alongZ, Chunk? alongY) = ChunksOnTheEdge(coord);
        if (alongX is not null)
            chunks.Add(alongX.index);
        if (alongZ is not null)
            chunks.Add(alongZ.index);
        if (alongY is not null)
            chunks.Add(alongY.index);
    }
}
