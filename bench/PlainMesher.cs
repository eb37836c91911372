/*
 * Builds a chunk's mesh in two passes, so that the buffers can be borrowed at a size known
 * beforehand. Build walks the cells, asks VisibleFaces which sides show, lists the cells that have
 * something to draw and adds up their quads; Write then goes through that list and fills the
 * vertices and indices. Corner positions and texture coordinates come from tables that the static
 * constructor fills for each shape. The lists and the neighbours' cells lie in static arrays that
 * each call overwrites, so two builds must not run at the same time.
 */
using System.Buffers;
using Game.Scripts;

namespace Bench;

/// <summary>
/// The yardstick for the game's mesher: every filled cell, and every face of it, tested one by one against its
/// neighbour, which across the chunk's border is read from the neighbouring chunk's cells; then every shown face
/// written corner by corner into buffers borrowed from the shared pools at the mesh's size, as the game's are. It gives
/// the same mesh, vertex for vertex.
/// </summary>
internal static class PlainMesher
{
    private const int Size = Chunk.ChunkSize;
    private const int Last = Size - 1;
    private const float Tile = 1f / ChunkHelper.AtlasSize;
    private const int CornerCount = 24;

    /// <summary>Stairs are two boxes, and the upper one never shows its bottom.</summary>
    private const int MostStairsQuads = 11;

    /// <summary>
    /// Steps from a cell to its neighbour in face order: +y, -y, -x, +x, +z, -z. A cell's index is
    /// y * Size * Size + z * Size + x, and the switch in VisibleFaces must keep the same order.
    /// </summary>
    private static readonly int[] Strides = [Size * Size, -Size * Size, -1, 1, Size, -Size];
    private static readonly Vector3[] Corners = new Vector3[BlockTypeHelper.ShapeCount * CornerCount];
    private static readonly Vector2[] InTile = new Vector2[BlockTypeHelper.ShapeCount * CornerCount];
    private static readonly ushort[] Air = new ushort[Chunk.ChunkSizeCubed];
    private static readonly ushort[][] Around = new ushort[6][];
    private static readonly ushort[] ShownCells = new ushort[Chunk.ChunkSizeCubed];
    private static readonly Face[] ShownFaces = new Face[Chunk.ChunkSizeCubed];

    static PlainMesher()
    {
        for (int shape = 0; shape < BlockTypeHelper.ShapeCount; shape++)
        {
            // A fence shows the middle quarter of its tile, a half block the half of it on its side.
            bool isFence = (BlockType)shape == BlockType.Fence;
            (float u0, float u1) = isFence ? (3f / 8 * Tile, 5f / 8 * Tile) : (0, Tile);
            // With four corners a face, corners 0 to 7 are the top and the bottom, which take one
            // range both ways: a fence's top shows the square from 3/8 to 5/8 of the tile. On the
            // sides UHalfBlock takes v from Tile / 2 up, and LHalfBlock v up to Tile / 2.
            for (int corner = 0; corner < CornerCount; corner++)
            {
                (float v0, float v1) =
                    corner < 8
                        ? (u0, u1)
                        : (
                            (BlockType)shape == BlockType.UHalfBlock ? Tile / 2 : 0,
                            (BlockType)shape == BlockType.LHalfBlock ? Tile / 2 : Tile
                        );
                Corners[shape * CornerCount + corner] = ChunkHelper.GetVerticesForType((BlockType)shape, corner);
                InTile[shape * CornerCount + corner] = (corner % 4) switch
                {
                    0 => new(u0, v0),
                    1 => new(u0, v1),
                    2 => new(u1, v1),
                    _ => new(u1, v0),
                };
            }
        }
    }

    public static Mesh Build(Chunk chunk, World world)
    {
        Int3 place = world.ChunkIndexToChunkCoord(chunk.index);
        // A neighbour that is missing reads as zeros, the word that the loop below skips as an
        // empty cell.
        for (int face = 0; face < 6; face++)
            Around[face] = world.ChunkAt(place + ChunkHelper.IntNormals[face])?.data ?? Air;

        ushort[] cells = chunk.data;
        // An empty chunk skips the walk, and with no quads counted it ends as a mesh of no
        // vertices.
        int layers = chunk.IsEmpty() ? 0 : Size;
        int shown = 0;
        int quads = 0;
        for (int y = 0, cell = 0; y < layers; y++)
        {
            for (int z = 0; z < Size; z++)
            {
                for (int x = 0; x < Size; x++, cell++)
                {
                    ushort word = cells[cell];
                    if (word == 0)
                        continue;

                    Face faces = VisibleFaces(cells, cell, x, y, z);
                    bool isStairs = BlockTypeHelper.IsStairs(BlockTypeHelper.ShapeOf(word));
                    if (faces == Face.None && !isStairs)
                        continue;

                    ShownCells[shown] = (ushort)cell;
                    ShownFaces[shown++] = faces;
                    // For stairs this is an upper bound, as their real number is known only once
                    // they are written. The buffers may therefore be longer than what Write fills,
                    // and its counts go along with them.
                    quads += isStairs ? MostStairsQuads : BitOperations.PopCount((uint)faces);
                }
            }
        }

        Vertex[] vertices = ArrayPool<Vertex>.Shared.Rent(4 * quads);
        uint[] indices = ArrayPool<uint>.Shared.Rent(6 * quads);
        (int vertexCount, int indexCount) = Write(cells, shown, vertices, indices);
        // Otherwise the static array would keep the neighbours' cells alive after the build.
        Array.Clear(Around);
        return Mesh.OfBorrowed(vertices, vertexCount, indices, indexCount);
    }

    private static Face VisibleFaces(ushort[] cells, int cell, int x, int y, int z)
    {
        ushort word = cells[cell];
        bool isTransparent = BlockHelper.isTransparent[BlockTypeHelper.IdOf(word)];
        Face visible = Face.None;
        for (int face = 0; face < 6; face++)
        {
            bool isInside = face switch
            {
                0 => y < Last,
                1 => y > 0,
                2 => x > 0,
                3 => x < Last,
                4 => z < Last,
                _ => z > 0,
            };
            // Across the border the step goes back by Last strides, to the far side of the
            // neighbouring chunk: for face 3 at x = Last, cell - Last is the cell with x = 0 in
            // the same row.
            ushort next = isInside ? cells[cell + Strides[face]] : Around[face][cell - Last * Strides[face]];
            int id = BlockTypeHelper.IdOf(next);
            // A face shows against air, from an opaque block against a transparent one, or where
            // the two shapes do not cover it. Two transparent blocks side by side are thus judged
            // by their shapes alone.
            bool isShown =
                id == 0
                || !isTransparent && BlockHelper.isTransparent[id]
                || (
                    BlockTypeHelper.HiddenFaces(BlockTypeHelper.ShapeOf(word), BlockTypeHelper.ShapeOf(next))
                    & (Face)(1 << face)
                ) == 0;
            if (isShown)
                visible |= (Face)(1 << face);
        }

        return visible;
    }

    private static (int Vertices, int Indices) Write(ushort[] cells, int shown, Vertex[] vertices, uint[] indices)
    {
        int vertexCount = 0;
        int indexCount = 0;
        for (int i = 0; i < shown; i++)
        {
            ushort word = cells[ShownCells[i]];
            Int3 coord = Chunk.IndexToCoord(ShownCells[i]);
            int id = BlockTypeHelper.IdOf(word);
            BlockType shape = BlockTypeHelper.ShapeOf(word);
            if (BlockTypeHelper.IsStairs(shape))
            {
                // The triangles come before the vertices because they need vertexCount as it stood
                // before this cell; the other way round, they would be given a count that has
                // already moved on.
                indexCount += ChunkHelper.GenerateCustomTriangles(
                    shape,
                    ShownFaces[i],
                    vertexCount,
                    indexCount,
                    indices
                );
                vertexCount += ChunkHelper.GenerateCustomVertices(
                    shape,
                    ShownFaces[i],
                    coord,
                    coord,
                    vertexCount,
                    id,
                    vertices
                );
                continue;
            }

            // The cell's place in the chunk, in steps of 16: x = 3 gives 48, and 15 gives 240, the
            // last step that fits a byte.
            var color = new Color32((byte)(coord.X * 16), (byte)(coord.Y * 16), (byte)(coord.Z * 16));
            for (int face = 0; face < 6; face++)
            {
                if ((ShownFaces[i] & (Face)(1 << face)) == 0)
                    continue;

                // Tiles are numbered from the atlas's top row while v grows upwards, so the row is
                // turned over: tile 0 starts at v = 1 - Tile.
                int tile = BlockHelper.blockTextureIndices[id * 6 + face];
                var tileOrigin = new Vector2(
                    tile % ChunkHelper.AtlasSize * Tile,
                    (ChunkHelper.AtlasSize - 1 - tile / ChunkHelper.AtlasSize) * Tile
                );
                int first = (int)shape * CornerCount + face * 4;
                for (int corner = 0; corner < 4; corner++)
                {
                    vertices[vertexCount + corner] = new Vertex(
                        (Vector3)coord + Corners[first + corner],
                        ChunkHelper.Normals[face],
                        color,
                        tileOrigin + InTile[first + corner]
                    );
                }

                // Two triangles share the diagonal from corner 0 to corner 2: a quad that starts
                // at 8 gives 8, 9, 10 and 8, 10, 11.
                uint start = (uint)vertexCount;
                indices[indexCount] = start;
                indices[indexCount + 1] = start + 1;
                indices[indexCount + 2] = start + 2;
                indices[indexCount + 3] = start;
                indices[indexCount + 4] = start + 2;
                indices[indexCount + 5] = start + 3;
                vertexCount += 4;
                indexCount += 6;
            }
        }

        return (vertexCount, indexCount);
    }
}
