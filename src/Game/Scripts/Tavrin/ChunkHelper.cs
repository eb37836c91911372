global using VertexData = Engine.Vertex;

/// <summary>Turns a chunk's cells into a mesh of the faces that can be seen.</summary>
public static partial class ChunkHelper
{
    private const int Size = Chunk.ChunkSize;
    private const int MostVerticesPerCell = 48;
    private const int MostIndicesPerCell = 72;

    private static readonly int[] NeighbourStrides = [Size * Size, -Size * Size, -1, 1, Size, -Size];
    private static readonly ushort[] NoCells = new ushort[Chunk.ChunkSizeCubed];
    private static readonly ushort[][] Neighbours = new ushort[6][];

    // Bit x of a row is set where the cell holds an opaque, full block. The rows of the chunks around make a border.
    private static readonly uint[] OpaqueRows = new uint[(Size + 2) * (Size + 2)];
    private static VertexData[] _vertices = new VertexData[8 * Chunk.ChunkSizeCubed];
    private static uint[] _indices = new uint[36 * Chunk.ChunkSizeCubed];

    /// <summary>The mesh last built for each chunk.</summary>
    internal static Dictionary<Chunk, Mesh> meshes { get; } = new(64);

    /// <summary>Builds the chunk's mesh and destroys the one before.</summary>
    public static Mesh GetMeshForChunk(Chunk chunk, World world)
    {
        DestroyMeshOf(chunk);
        Int3 place = world.ChunkIndexToChunkCoord(chunk.index);
        for (int face = 0; face < Neighbours.Length; face++)
            Neighbours[face] = world.ChunkAt(place + IntNormals[face])?.data ?? NoCells;

        int vertices = 0;
        int indices = 0;
        if (!chunk.IsEmpty())
            (vertices, indices) = Build(chunk.data);
        Array.Clear(Neighbours);
        return meshes[chunk] = new Mesh(_vertices.AsSpan(0, vertices), _indices.AsSpan(0, indices));
    }

    internal static void DestroyMeshOf(Chunk chunk)
    {
        if (meshes.Remove(chunk, out Mesh? mesh))
            mesh.Destroy();
    }

    private static (int Vertices, int Indices) Build(ushort[] cells)
    {
        FindOpaqueRows(cells);
        int vertices = 0;
        int indices = 0;
        for (int row = 0; row < Size * Size; row++)
        {
            // Most cells are air or buried, and whole rows of them are passed over at once.
            (int y, int z) = Math.DivRem(row, Size);
            uint here = OpaqueRow(y, z);
            uint buried =
                here
                & here >> 1
                & here << 1
                & OpaqueRow(y + 1, z)
                & OpaqueRow(y - 1, z)
                & OpaqueRow(y, z + 1)
                & OpaqueRow(y, z - 1);
            for (uint due = FilledIn(cells, row) & ~(buried >> 1); due != 0; due &= due - 1)
            {
                var coord = new Int3(BitOperations.TrailingZeroCount(due), y, z);
                if (vertices + MostVerticesPerCell > _vertices.Length)
                    Array.Resize(ref _vertices, _vertices.Length * 2);
                if (indices + MostIndicesPerCell > _indices.Length)
                    Array.Resize(ref _indices, _indices.Length * 2);
                AddCell(cells[row * Size + coord.X], coord, VisibleFaces(cells, coord), ref vertices, ref indices);
            }
        }

        return (vertices, indices);
    }

    private static void AddCell(ushort word, Int3 coord, Face faces, ref int vertices, ref int indices)
    {
        int id = BlockTypeHelper.IdOf(word);
        BlockType shape = BlockTypeHelper.ShapeOf(word);
        if (BlockTypeHelper.meshTypes[(int)shape] == MeshType.Custom)
        {
            indices += GenerateCustomTriangles(shape, faces, vertices, indices, _indices);
            vertices += GenerateCustomVertices(shape, faces, coord, coord, vertices, id, _vertices);
            return;
        }

        for (int due = (int)faces; due != 0; due &= due - 1, vertices += 4, indices += 6)
        {
            int face = BitOperations.TrailingZeroCount(due);
            GetFaceVertices(shape, coord, face, vertices, BlockHelper.blockTextureIndices[id * 6 + face], _vertices);
            GetFaceTriangles(vertices, indices, _indices);
        }
    }

    private static Face VisibleFaces(ushort[] cells, Int3 coord)
    {
        int cell = Chunk.CoordToIndex(coord);
        bool isTransparent = BlockHelper.isTransparent[BlockTypeHelper.IdOf(cells[cell])];
        BlockType shape = BlockTypeHelper.ShapeOf(cells[cell]);
        Face visible = Face.None;
        for (int face = 0; face < 6; face++)
        {
            ushort next = Chunk.IsInBounds(coord + IntNormals[face])
                ? cells[cell + NeighbourStrides[face]]
                : Neighbours[face][cell - (Size - 1) * NeighbourStrides[face]];
            int id = BlockTypeHelper.IdOf(next);
            Face hidden =
                id == 0 || !isTransparent && BlockHelper.isTransparent[id]
                    ? Face.None
                    : BlockTypeHelper.HiddenFaces(shape, BlockTypeHelper.ShapeOf(next));
            visible |= (Face)(1 << face) & ~hidden;
        }

        return visible;
    }
}
