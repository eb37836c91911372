using Game.Scripts;

namespace Bench;

/// <summary>
/// The yardstick for the game's mesher: every cell, and every face of it, tested one by one against its neighbour,
/// and the face written corner by corner. It gives the same mesh, vertex for vertex.
/// </summary>
internal static class PlainMesher
{
    private const float Tile = 1f / ChunkHelper.AtlasSize;
    private const float FenceFrom = 3f / 8 * Tile;
    private const float FenceTo = 5f / 8 * Tile;

    private static readonly Vector3[][] Corners =
    [
        .. Enumerable
            .Range(0, BlockTypeHelper.ShapeCount)
            .Select(shape =>
                Enumerable
                    .Range(0, 24)
                    .Select(corner => ChunkHelper.GetVerticesForType((BlockType)shape, corner))
                    .ToArray()
            ),
    ];

    private static Vertex[] _vertices = new Vertex[8 * Chunk.ChunkSizeCubed];
    private static uint[] _indices = new uint[36 * Chunk.ChunkSizeCubed];

    public static Mesh Build(Chunk chunk, World world)
    {
        int vertices = 0;
        int indices = 0;
        for (int cell = 0; cell < Chunk.ChunkSizeCubed; cell++)
        {
            ushort word = chunk.data[cell];
            if (word == 0)
                continue;

            if (vertices + 48 > _vertices.Length)
                Array.Resize(ref _vertices, _vertices.Length * 2);
            if (indices + 72 > _indices.Length)
                Array.Resize(ref _indices, _indices.Length * 2);

            Int3 coord = Chunk.IndexToCoord(cell);
            int id = BlockTypeHelper.IdOf(word);
            BlockType shape = BlockTypeHelper.ShapeOf(word);
            Face faces = VisibleFaces(chunk, world, coord, word);
            if (BlockTypeHelper.IsStairs(shape))
            {
                indices += ChunkHelper.GenerateCustomTriangles(shape, faces, vertices, indices, _indices);
                vertices += ChunkHelper.GenerateCustomVertices(shape, faces, coord, coord, vertices, id, _vertices);
                continue;
            }

            for (int face = 0; face < 6; face++)
            {
                if ((faces & (Face)(1 << face)) == 0)
                    continue;

                WriteFace(coord, shape, face, BlockHelper.blockTextureIndices[id * 6 + face], vertices);
                uint first = (uint)vertices;
                _indices[indices] = first;
                _indices[indices + 1] = first + 1;
                _indices[indices + 2] = first + 2;
                _indices[indices + 3] = first;
                _indices[indices + 4] = first + 2;
                _indices[indices + 5] = first + 3;
                vertices += 4;
                indices += 6;
            }
        }

        return new Mesh(_vertices.AsSpan(0, vertices), _indices.AsSpan(0, indices));
    }

    private static Face VisibleFaces(Chunk chunk, World world, Int3 coord, ushort word)
    {
        bool isTransparent = BlockHelper.isTransparent[BlockTypeHelper.IdOf(word)];
        Face visible = Face.None;
        for (int face = 0; face < 6; face++)
        {
            Int3 at = coord + ChunkHelper.IntNormals[face];
            ushort next = Chunk.IsInBounds(at)
                ? chunk.data[Chunk.CoordToIndex(at)]
                : world.GetBlock(chunk.LocalCoordsToGlobalCoords(at));
            int id = BlockTypeHelper.IdOf(next);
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

    private static void WriteFace(Int3 coord, BlockType shape, int face, int tile, int at)
    {
        float u = tile % ChunkHelper.AtlasSize * Tile;
        float v = (ChunkHelper.AtlasSize - 1 - tile / ChunkHelper.AtlasSize) * Tile;
        bool isFence = shape == BlockType.Fence;
        (float u0, float u1) = isFence ? (FenceFrom, FenceTo) : (0, Tile);
        (float v0, float v1) =
            face < 2
                ? (u0, u1)
                : (shape == BlockType.UHalfBlock ? Tile / 2 : 0, shape == BlockType.LHalfBlock ? Tile / 2 : Tile);
        var color = new Color32((byte)(coord.X * 16), (byte)(coord.Y * 16), (byte)(coord.Z * 16));
        Vector3 normal = ChunkHelper.Normals[face];
        for (int corner = 0; corner < 4; corner++)
        {
            Vector2 uv = corner switch
            {
                0 => new(u + u0, v + v0),
                1 => new(u + u0, v + v1),
                2 => new(u + u1, v + v1),
                _ => new(u + u1, v + v0),
            };
            _vertices[at + corner] = new Vertex(
                Corners[(int)shape][face * 4 + corner] + (Vector3)coord,
                normal,
                color,
                uv
            );
        }
    }
}
