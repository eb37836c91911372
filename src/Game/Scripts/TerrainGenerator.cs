/*
 * Builds a landscape column by column from the summed heights of noise octaves. StartGeneration
 * empties the chunks' cells at once and leaves the rest to a routine on the next frame, which runs
 * Generate and then refreshes meshes and colliders. Generate sorts the columns into classes in
 * _mask, lets a flood from corner (0, 0) add walls along the shore, and only then stacks blocks by
 * class. Cells inside hard zones are skipped, and the zones are destroyed once the columns stand.
 */
namespace Game.Scripts;

/// <summary>The designers' way to fill a world with land. Levels reach the game as stored cells.</summary>
public sealed class TerrainGenerator : Component
{
    // The classes of columns. The flood fill adds _maxMaskValue to those it visits.
    private const int Low = 0;
    private const int CoastWall = 1;
    private const int HighLand = 2;
    private const int _maxMaskValue = 3;

    private static readonly (int X, int Z)[] Around = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    internal World _world = null!;
    internal PerlinOctave[] _octaves = [];
    internal (int X, int Z) _size;
    internal int _coastLineHeight;

    /// <summary>The layers from the top block down to the bottom block.</summary>
    internal ushort[] _blocks = [];

    internal ushort _coastWallBlock;
    internal ushort _coastBlock;

    private readonly List<Collider> _hardzoneColliders = [];
    private readonly Collider[] _overlap = new Collider[1];
    private int[,] _mask = new int[0, 0];

    public Routine StartGeneration()
    {
        foreach (Chunk chunk in _world.Chunks)
            chunk.data = new ushort[Chunk.ChunkSizeCubed];
        return StartRoutine(GenerateNextFrame());
    }

    public int GetY(float x, float z) =>
        Math.Max(0, (int)MathF.Floor(_octaves.Sum(octave => octave.isActive ? octave.GetY(x, z) : 0)));

    public void Generate()
    {
        // With a coast line of 4, a height of 6 or more is high land, a height of 5 beside such a
        // column is wall, and the rest is low. Neighbours' heights come from GetY, so columns at
        // the map's edge need no special case.
        int coast = _coastLineHeight + 1;
        _mask = new int[_size.Z, _size.X];
        foreach ((int x, int z) in Columns())
        {
            int height = GetY(x, z);
            bool isUnderCliff = height == coast && Around.Any(step => GetY(x + step.X, z + step.Z) > coast);
            _mask[z, x] =
                height > coast ? HighLand
                : isUnderCliff ? CoastWall
                : Low;
        }

        FillGapsInCoast(0, 0);
        foreach ((int x, int z) in Columns())
            BuildColumn(x, z);
        _hardzoneColliders.ForEach(zone => zone.SceneObject.Destroy());
    }

    /// <summary>Floods the sea from a column, and walls it off wherever it meets high land.</summary>
    public void FillGapsInCoast(int x, int z)
    {
        for (Stack<(int X, int Z)> open = new([(x, z)]); open.TryPop(out (int X, int Z) column); )
        {
            // Visited columns hold 3 to 5, so a column pushed by several neighbours is handled
            // once, and the remainder by 3 still gives its class.
            if (!IsOnMap(column) || _mask[column.Z, column.X] >= _maxMaskValue)
                continue;

            (int X, int Z)[] neighbours =
            [
                .. Around.Select(step => (column.X + step.X, column.Z + step.Z)).Where(IsOnMap),
            ];
            bool meetsLand = neighbours.Any(next => _mask[next.Z, next.X] % _maxMaskValue == HighLand);
            _mask[column.Z, column.X] = _maxMaskValue + (meetsLand ? CoastWall : _mask[column.Z, column.X]);
            if (!meetsLand)
                Array.ForEach(neighbours, open.Push);
        }
    }

    public void PlaceBlock(ushort blockId, Int3 position, bool ignoreHardzone)
    {
        if (
            !ignoreHardzone
            && Physics.OverlapBox(
                new Bounds((Vector3)position, new Vector3(0.2f)),
                LayerMask.Of(Layers.HardZone),
                _overlap
            ) > 0
        )
        {
            _hardzoneColliders.Add(_overlap[0]);
        }
        else
        {
            _world.SetBlock(position, blockId, manageNegativeCoords: false);
        }
    }

    private IEnumerator<Wait> GenerateNextFrame()
    {
        yield return Wait.NextFrame;
        Generate();
        _world.UpdateMeshesAndCollidersForAllChunks();
    }

    private IEnumerable<(int X, int Z)> Columns() =>
        Enumerable.Range(0, _size.X * _size.Z).Select(i => (i % _size.X, i / _size.X));

    private bool IsOnMap((int X, int Z) column) => (uint)column.X < _size.X && (uint)column.Z < _size.Z;

    private void BuildColumn(int x, int z)
    {
        int height = GetY(x, z);
        int y = 1;
        // The layers between the top and bottom blocks. With none, only the floor at y 0 is laid,
        // and the division by layers below is not reached.
        int layers = _blocks.Length - 2;
        PlaceBlock(_blocks[^1], new Int3(x, 0, z), ignoreHardzone: true);
        if (layers < 1)
            return;

        switch (_mask[z, x] % _maxMaskValue)
        {
            // Low land exactly one above the coast line; anything lower keeps only the floor.
            case Low when height > _coastLineHeight:
                Stack(_coastBlock, height - 1);
                break;
            case CoastWall:
                Stack(_coastWallBlock, _coastLineHeight);
                break;
            case HighLand:
                // Height 10 with 3 layers: filling is 7, so the lower two layers get 2 blocks each
                // and layer 1 gets 2 + 1, up to y 7, with the top block at y 8.
                int filling = height - 3;
                for (int layer = layers; layer >= 1; layer--)
                    Stack(_blocks[layer], Math.Max(filling, 0) / layers + (layer == 1 ? filling % layers : 0));
                Stack(_blocks[0], y <= height ? 1 : 0);
                break;
        }

        // y is shared by the calls, so their order is the order from bottom to top, and it
        // advances even where a hard zone keeps the block out.
        void Stack(ushort block, int count)
        {
            for (int i = 0; i < count; i++)
                PlaceBlock(block, new Int3(x, y++, z), ignoreHardzone: false);
        }
    }
}
