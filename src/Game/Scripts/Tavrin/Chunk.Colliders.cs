using System.Runtime.InteropServices;

public sealed partial class Chunk
{
    /// <summary>
    /// Merged boxes of a piece are a little small, so that it can slide out of the hole it was cut from.
    /// </summary>
    private const float MergedBoxScale = 0.98f;

    private static readonly Vector3 Middle = new(ChunkSize / 2f);

    // Scratch of the box builders: the cells that no box has taken yet, and the shaped cells that are never merged.
    private static readonly ushort[] unprocessed = new ushort[ChunkSizeCubed];
    private static readonly List<int> customBlocks = [];
    private static readonly List<Bounds> Boxes = [];

    public List<ChunkBoxCollider> cachedColliders { get; } = [];

    /// <summary>Makes the chunk collide exactly as it is drawn, as terrain.</summary>
    public void UpdateCollider()
    {
        MergeCells(isExact: true);
        AddCustomBlocks();
        (_meshCollider ??= SceneObject.Add<BoxSetCollider>()).SetBoxes(CollectionsMarshal.AsSpan(Boxes));
    }

    /// <summary>Gives a piece's chunk few, large boxes from the pool. Stairs collide as cubes.</summary>
    public void UpdateGreedyCollider()
    {
        ReleaseColliders();
        MergeCells(isExact: false);
        for (int i = 0; i < Boxes.Count; i++)
            Boxes[i] = new Bounds(Boxes[i].Center, Boxes[i].Size * MergedBoxScale);
        AddCustomBlocks();

        foreach (Bounds bounds in Boxes)
        {
            ChunkBoxCollider box = BoxCollidersPool.Instance.Get(Transform, this);
            box.boxCollider.Center = bounds.Center - Middle;
            box.boxCollider.Size = bounds.Size;
            box.Transform.LocalPosition = Middle;
            cachedColliders.Add(box);
        }
    }

    public void ReleaseColliders()
    {
        foreach (ChunkBoxCollider box in cachedColliders)
            BoxCollidersPool.Instance.Release(box);
        cachedColliders.Clear();
    }

    /// <summary>
    /// Grows each box along x, then z, then y, over cells with the same word; exact boxes take any full block.
    /// </summary>
    private void MergeCells(bool isExact)
    {
        const int Row = ChunkSize;
        const int Layer = ChunkSize * ChunkSize;
        Boxes.Clear();
        customBlocks.Clear();
        Array.Clear(unprocessed);
        for (int cell = NextFilled(data, 0); cell >= 0; cell = NextFilled(data, cell + 1))
        {
            BlockType shape = BlockTypeHelper.ShapeOf(data[cell]);
            if (shape == BlockType.Block || !isExact && BlockTypeHelper.IsStairs(shape))
                unprocessed[cell] = isExact ? (ushort)1 : data[cell];
            else
                customBlocks.Add(cell);
        }

        for (int cell = NextFilled(unprocessed, 0); cell >= 0; cell = NextFilled(unprocessed, cell + 1))
        {
            Int3 start = IndexToCoord(cell);
            ushort word = unprocessed[cell];
            Int3 size = new Int3(1, 1, 1);
            while (start.X + size.X < ChunkSize && unprocessed[cell + size.X] == word)
                size.X++;
            while (start.Z + size.Z < ChunkSize && AllHold(word, cell + size.Z * Row, size.X, 1))
                size.Z++;
            while (start.Y + size.Y < ChunkSize && AllHold(word, cell + size.Y * Layer, size.X, size.Z))
                size.Y++;

            for (int row = 0; row < size.Y * size.Z; row++)
                unprocessed.AsSpan(cell + row / size.Z * Layer + row % size.Z * Row, size.X).Clear();
            Boxes.Add(Bounds.FromCorners((Vector3)start, (Vector3)(start + size)));
        }
    }

    /// <summary>The first cell from <paramref name="from"/> on whose word is not 0, or −1.</summary>
    internal static int NextFilled(ushort[] cells, int from) =>
        from < cells.Length && cells[from] != 0 ? from
        : cells.AsSpan(from).IndexOfAnyExcept((ushort)0) is >= 0 and var gap ? from + gap
        : -1;

    private static bool AllHold(ushort word, int first, int width, int rows)
    {
        for (int row = 0; row < rows; row++)
        {
            if (unprocessed.AsSpan(first + row * ChunkSize, width).ContainsAnyExcept(word))
                return false;
        }

        return true;
    }

    private void AddCustomBlocks()
    {
        foreach (int cell in customBlocks)
        {
            foreach (Bounds box in BlockTypeHelper.BoxesOf(BlockTypeHelper.ShapeOf(data[cell])))
                Boxes.Add(box.Shifted((Vector3)IndexToCoord(cell)));
        }
    }
}
