/*
 * Turns the cells of one chunk into a mesh and keeps the latest mesh per chunk. GetMeshForChunk
 * collects the cells of the six chunks around, FindShownCells lists the cells to draw with their
 * visible faces, QuadsOf adds up the room they need, and Write fills rented buffers of that size.
 * These steps pass their work through static arrays, so they must run in this order and two builds
 * must not overlap. Neighbouring chunks affect which border faces show, so a change at a chunk's
 * edge calls for rebuilding the chunk beyond it too.
 */
global using VertexData = Engine.Vertex;
using System.Buffers;

/// <summary>Turns a chunk's cells into a mesh of the faces that can be seen.</summary>
public static partial class ChunkHelper
{
    /// <summary>
    /// The row masks depend on this being 16: a Vector256 reads sixteen cells at a time, and a row
    /// with its two border cells takes 18 bits of a uint.
    /// </summary>
    private const int Size = Chunk.ChunkSize;
    /// <summary>
    /// Steps in the cell index across each face, in face order. A cell's index is x + Size * (z +
    /// Size * y), so y moves by 256, z by 16 and x by 1.
    /// </summary>
    private static readonly int[] NeighbourStrides = [Size * Size, -Size * Size, -1, 1, Size, -Size];
    /// <summary>
    /// Shared by all missing neighbours and read as air, so faces at the edge of the world are
    /// drawn. Nothing may write to it.
    /// </summary>
    private static readonly ushort[] NoCells = new ushort[Chunk.ChunkSizeCubed];
    /// <summary>
    /// Cell arrays of the chunks across each face, by face number. They are set only while a mesh
    /// is being built.
    /// </summary>
    private static readonly ushort[][] Neighbours = new ushort[6][];

    // Bit x of a row is set where the cell holds an opaque, full block. The rows of the chunks around make a border.
    private static readonly uint[] OpaqueRows = new uint[(Size + 2) * (Size + 2)];

    // The cells that show something, with their faces, found before the buffers are borrowed at their size.
    private static readonly ushort[] ShownCells = new ushort[Chunk.ChunkSizeCubed];
    /// <summary>
    /// Entry i belongs to ShownCells[i]. Entries past the count that FindShownCells returns are
    /// left over from earlier builds.
    /// </summary>
    private static readonly Face[] ShownFaces = new Face[Chunk.ChunkSizeCubed];

    /// <summary>The mesh last built for each chunk.</summary>
    internal static Dictionary<Chunk, Mesh> meshes { get; } = new(64);

    /// <summary>Builds the chunk's mesh and destroys the one before.</summary>
    public static Mesh GetMeshForChunk(Chunk chunk, World world)
    {
        DestroyMeshOf(chunk);
        Int3 place = world.ChunkIndexToChunkCoord(chunk.index);
        for (int face = 0; face < Neighbours.Length; face++)
            Neighbours[face] = world.ChunkAt(place + IntNormals[face])?.data ?? NoCells;

        // An empty chunk skips the search and still gets a mesh, with no vertices.
        int shown = chunk.IsEmpty() ? 0 : FindShownCells(chunk.data);
        int quads = 0;
        for (int i = 0; i < shown; i++)
            quads += QuadsOf(chunk.data[ShownCells[i]], ShownFaces[i]);

        // The pool may hand out longer arrays with old contents, so the mesh is given the counts
        // from Write and not the arrays' lengths.
        Vertex[] vertices = ArrayPool<Vertex>.Shared.Rent(4 * quads);
        uint[] indices = ArrayPool<uint>.Shared.Rent(6 * quads);
        (int vertexCount, int indexCount) = Write(chunk.data, shown, vertices, indices);
        // Otherwise the static array would keep the neighbours' cells alive after the build.
        Array.Clear(Neighbours);
        return meshes[chunk] = Mesh.OfBorrowed(vertices, vertexCount, indices, indexCount);
    }

    /// <summary>
    /// Does nothing for a chunk without a mesh. The entry leaves the dictionary first, so a
    /// destroyed mesh cannot be looked up.
    /// </summary>
    internal static void DestroyMeshOf(Chunk chunk)
    {
        if (meshes.Remove(chunk, out Mesh? mesh))
            mesh.Destroy();
    }

    /// <summary>
    /// Fills ShownCells and ShownFaces in rising cell order and returns how many entries count.
    /// Neighbours must be set beforehand, because the opaque rows take their border from it.
    /// </summary>
    private static int FindShownCells(ushort[] cells)
    {
        FindOpaqueRows(cells);
        int shown = 0;
        for (int row = 0; row < Size * Size; row++)
        {
            // Most cells are air or buried, and whole rows of them are passed over at once.
            (int y, int z) = Math.DivRem(row, Size);
            uint here = OpaqueRow(y, z);
            // In face order, with each neighbour's bit moved onto the cell's own bit x + 1. The
            // left neighbour of cell x sits at bit x, hence the shift up; the right one sits at
            // bit x + 2.
            Span<uint> covering =
            [
                OpaqueRow(y + 1, z),
                OpaqueRow(y - 1, z),
                here << 1,
                here >> 1,
                OpaqueRow(y, z + 1),
                OpaqueRow(y, z - 1),
            ];
            uint buried = here & covering[0] & covering[1] & covering[2] & covering[3] & covering[4] & covering[5];
            // The opaque rows keep cell x at bit x + 1 and FilledIn keeps it at bit x, so the
            // buried mask moves down by one.
            for (uint due = FilledIn(cells, row) & ~(buried >> 1); due != 0; due &= due - 1)
            {
                // An opaque block hides its face on an opaque block, and only the other faces need a look.
                int x = BitOperations.TrailingZeroCount(due);
                int cell = row * Size + x;
                Face covered = Face.None;
                // For a cell that is not an opaque full block the loop does not run, and
                // VisibleFaces then looks at all six sides.
                for (int face = 0; face < 6 && (here >> x + 1 & 1) != 0; face++)
                    covered |= (Face)((covering[face] >> x + 1 & 1) << face);
                Face faces = VisibleFaces(cells, Chunk.IndexToCoord(cell), covered);
                // Stairs stay in the list even with no visible face, since StairsFaces adds faces
                // that are drawn regardless.
                if (faces == Face.None && !BlockTypeHelper.IsStairs(BlockTypeHelper.ShapeOf(cells[cell])))
                    continue;

                ShownCells[shown] = (ushort)cell;
                ShownFaces[shown++] = faces;
            }
        }

        return shown;
    }

    /// <summary>
    /// Must count exactly the quads that Write emits for the same cell, or the rented buffers may
    /// be too short.
    /// </summary>
    private static int QuadsOf(ushort word, Face faces)
    {
        BlockType shape = BlockTypeHelper.ShapeOf(word);
        if (BlockTypeHelper.meshTypes[(int)shape] == MeshType.Cuboid)
            return BitOperations.PopCount((uint)faces);

        int quads = 0;
        for (int box = 0; box < 2 && BlockTypeHelper.IsStairs(shape); box++)
            quads += BitOperations.PopCount((uint)StairsFaces(shape, box, faces));
        return quads;
    }

    /// <summary>
    /// Returns the entries used in each buffer. Both counts also serve as the next free position.
    /// </summary>
    private static (int Vertices, int Indices) Write(
        ushort[] cells,
        int shown,
        Vertex[] vertexBuffer,
        uint[] indexBuffer
    )
    {
        int vertices = 0;
        int indices = 0;
        for (int i = 0; i < shown; i++)
        {
            ushort word = cells[ShownCells[i]];
            Int3 coord = Chunk.IndexToCoord(ShownCells[i]);
            int id = BlockTypeHelper.IdOf(word);
            BlockType shape = BlockTypeHelper.ShapeOf(word);
            if (BlockTypeHelper.meshTypes[(int)shape] == MeshType.Custom)
            {
                // Indices come first because they need the vertex count from before this cell's
                // vertices are added.
                indices += GenerateCustomTriangles(shape, ShownFaces[i], vertices, indices, indexBuffer);
                vertices += GenerateCustomVertices(shape, ShownFaces[i], coord, coord, vertices, id, vertexBuffer);
                continue;
            }

            var color = new Color32((byte)(coord.X * 16), (byte)(coord.Y * 16), (byte)(coord.Z * 16));
            for (int due = (int)ShownFaces[i]; due != 0; due &= due - 1, vertices += 4, indices += 6)
            {
                int face = BitOperations.TrailingZeroCount(due);
                WriteCuboidFace(
                    shape,
                    face,
                    coord,
                    color,
                    BlockHelper.blockTextureIndices[id * 6 + face],
                    vertexBuffer.AsSpan(vertices, 4)
                );
                GetFaceTriangles(vertices, indices, indexBuffer);
            }
        }

        return (vertices, indices);
    }

    /// <summary>
    /// Returns the faces to draw, leaving out those the caller already knows to be covered.
    /// </summary>
    private static Face VisibleFaces(ushort[] cells, Int3 coord, Face covered)
    {
        int cell = Chunk.CoordToIndex(coord);
        bool isTransparent = BlockHelper.isTransparent[BlockTypeHelper.IdOf(cells[cell])];
        BlockType shape = BlockTypeHelper.ShapeOf(cells[cell]);
        Face visible = Face.None;
        for (int due = (int)~covered & (int)BlockTypeHelper.AllFaces; due != 0; due &= due - 1)
        {
            int face = BitOperations.TrailingZeroCount(due);
            // Across the border the coordinate wraps to the far side of the next chunk: at x = 15
            // the right-hand neighbour is cell - 15 * 1, which is x = 0 in the same row.
            ushort next = Chunk.IsInBounds(coord + IntNormals[face])
                ? cells[cell + NeighbourStrides[face]]
                : Neighbours[face][cell - (Size - 1) * NeighbourStrides[face]];
            int id = BlockTypeHelper.IdOf(next);
            // Air hides nothing, nor does a transparent block in front of an opaque one. In the
            // other cases, two transparent blocks included, the two shapes decide.
            Face hidden =
                id == 0 || !isTransparent && BlockHelper.isTransparent[id]
                    ? Face.None
                    : BlockTypeHelper.HiddenFaces(shape, BlockTypeHelper.ShapeOf(next));
            visible |= (Face)(1 << face) & ~hidden;
        }

        return visible;
    }
}
