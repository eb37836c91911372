// The corners, texture coordinates and triangles of faces. Faces are numbered top, bottom, left, right, front, back.
public static partial class ChunkHelper
{
    /// <summary>Tiles along each side of the atlas.</summary>
    public const int AtlasSize = 16;

    /// <summary>
    /// Lower left, upper left, upper right, lower right: the order in which Vertices lists a face's
    /// corners. Corner n of a face pairs with entry n % 4, so the two tables can only be reordered
    /// together.
    /// </summary>
    public static readonly Vector2[] Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    /// <summary>Four corners of the unit cube for each face, clockwise from outside.</summary>
    // csharpier-ignore
public static readonly Vector3[] Vertices =
    [
        new(0, 1, 0), new(0, 1, 1), new(1, 1, 1), new(1, 1, 0),
        new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1),
        new(0, 0, 1), new(0, 1, 1), new(0, 1, 0), new(0, 0, 0),
        new(1, 0, 0), new(1, 1, 0), new(1, 1, 1), new(1, 0, 1),
        new(1, 0, 1), new(1, 1, 1), new(0, 1, 1), new(0, 0, 1),
        new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0),
    ];

    /// <summary>
    /// Heights 0 and 1 become 0 and 0.5. Static fields are initialised in the order they are
    /// written, so this must stay below Vertices.
    /// </summary>
    public static readonly Vector3[] HalfBlockVertices =
    [
        .. Vertices.Select(corner => corner with { Y = corner.Y / 2 }),
    ];
    /// <summary>
    /// Indexed by face number. Besides giving the normals, each entry is the step to the cell or
    /// chunk across that face, so the order must match the bits of Face and the mesher's
    /// NeighbourStrides.
    /// </summary>
    public static readonly Int3[] IntNormals =
    [
        new(0, 1, 0),
        new(0, -1, 0),
        new(-1, 0, 0),
        new(1, 0, 0),
        new(0, 0, 1),
        new(0, 0, -1),
    ];
    /// <summary>
    /// Built from IntNormals, which must therefore be declared above it.
    /// </summary>
    public static readonly Vector3[] Normals = [.. IntNormals.Select(normal => (Vector3)normal)];

    // For each shape of one box and each of its faces, the four corners and where they fall in their tile.
    private static readonly Vector3[] CuboidCorners = new Vector3[BlockTypeHelper.ShapeCount * Vertices.Length];
    /// <summary>
    /// Shares its index with CuboidCorners: shape * 24 + face * 4 + corner. The values count from
    /// the tile's lower left and are already divided by AtlasSize, so adding an entry of
    /// TileOrigins completes them.
    /// </summary>
    private static readonly Vector2[] CuboidUvs = new Vector2[BlockTypeHelper.ShapeCount * Vertices.Length];
    /// <summary>
    /// Lower left corner of each tile in the 0 to 1 range of the atlas. Tile 0 gives (0, 15/16) and
    /// tile 17 gives (1/16, 14/16); an index past 255 is out of range.
    /// </summary>
    private static readonly Vector2[] TileOrigins =
    [
        .. Enumerable.Range(0, AtlasSize * AtlasSize).Select(tile => TileCorner(tile) / AtlasSize),
    ];

    /// <summary>
    /// Runs after the field initialisers, so Vertices and Uvs are ready here. It works out each
    /// shape's corners once, leaving the mesher two additions per vertex.
    /// </summary>
    static ChunkHelper()
    {
        for (int shape = 0; shape < BlockTypeHelper.ShapeCount; shape++)
        {
            // Takes the first box alone, so every shape needs at least one. The entries for stairs
            // cover just one of their two boxes, and Write sends custom shapes to
            // GenerateCustomVertices instead.
            Bounds box = BlockTypeHelper.BoxesOf((BlockType)shape)[0];
            for (int corner = 0; corner < Vertices.Length; corner++)
            {
                // Vertices holds four corners per face: corner 13 belongs to face 3 and is its
                // corner 1.
                int face = corner / 4;
                CuboidCorners[shape * Vertices.Length + corner] = box.Min + box.Size * Vertices[corner];
                // The tile is cropped to the box, not squeezed onto it. For a box with Y from 0.5
                // to 1 and full width, corner 1 of the front face gives ((0, 0.5) + (1, 0.5) * (0,
                // 1)) / 16 = (0, 1/16).
                CuboidUvs[shape * Vertices.Length + corner] =
                    (InPlane(box.Min, face) + InPlane(box.Size, face) * Uvs[corner % 4]) / AtlasSize;
            }
        }
    }

    /// <summary>One face of a full block, a half block or a fence.</summary>
    public static void GetFaceVertices(
        BlockType blockType,
        Int3 position,
        int faceIndex,
        int arrayIndex,
        int textureIndex,
        Span<VertexData> vertices
    ) =>
        WriteFace(
            position,
            position,
            BlockTypeHelper.BoxesOf(blockType)[0],
            faceIndex,
            textureIndex,
            vertices[arrayIndex..]
        );

    /// <summary>
    /// The index runs from 0 to 23, as face * 4 + corner. Stairs have two boxes and no single set
    /// of 24 corners, so the box of a full block is used for them.
    /// </summary>
    public static Vector3 GetVerticesForType(BlockType type, int index)
    {
        Bounds box = BlockTypeHelper.BoxesOf(BlockTypeHelper.IsStairs(type) ? BlockType.Block : type)[0];
        return box.Min + box.Size * Vertices[index];
    }

    /// <summary>
    /// Returns a corner of the cube, not a place in the atlas. Both half blocks get the corners
    /// with heights 0 and 0.5, the upper one included.
    /// </summary>
    public static Vector3 GetUvForType(BlockType type, int index) =>
        (type is BlockType.LHalfBlock or BlockType.UHalfBlock ? HalfBlockVertices : Vertices)[index];

    /// <summary>
    /// Covers the whole tile whatever the block's shape, and needs four free entries from
    /// arrayIndex on. Tile 17 starts at (1, 14) / 16 = (0.0625, 0.875).
    /// </summary>
    public static void GetFaceUVs(int blockTextureIndex, int arrayIndex, Span<Vector2> uvs)
    {
        for (int corner = 0; corner < Uvs.Length; corner++)
            uvs[arrayIndex + corner] = (TileCorner(blockTextureIndex) + Uvs[corner]) / AtlasSize;
    }

    /// <summary>The two boxes of stairs; returns the number of vertices.</summary>
    public static int GenerateCustomVertices(
        BlockType blockType,
        Face faces,
        Int3 coord,
        Int3 chunkCoord,
        int vertexIndex,
        int blockId,
        Span<VertexData> vertexData
    )
    {
        int written = 0;
        // For a shape that is not stairs the loop never starts, and the result is 0 vertices.
        for (int box = 0; box < 2 && BlockTypeHelper.IsStairs(blockType); box++)
        {
            Bounds part = BlockTypeHelper.BoxesOf(blockType)[box];
            written += GenerateBox(
                chunkCoord,
                coord,
                part.Center,
                part.Size,
                StairsFaces(blockType, box, faces),
                blockId,
                vertexIndex + written,
                vertexData
            );
        }

        return written;
    }

    /// <summary>
    /// Goes with GenerateCustomVertices and needs the same type, faces and vertexIndex. Both take
    /// their faces from StairsFaces, box by box, so the quads come in the same order. Returns the
    /// number of indices.
    /// </summary>
    public static int GenerateCustomTriangles(
        BlockType blockType,
        Face faces,
        int vertexIndex,
        int triangleIndex,
        Span<uint> triangles
    )
    {
        int written = 0;
        for (int box = 0; box < 2 && BlockTypeHelper.IsStairs(blockType); box++)
        {
            // Six indices stand for four vertices, so after a first box of three quads, 18 indices
            // written move the vertex base on by 12.
            written += GenerateBoxTriangles(
                StairsFaces(blockType, box, faces),
                vertexIndex + written / 6 * 4,
                triangleIndex + written,
                triangles
            );
        }
        return written;
    }

    /// <summary>
    /// Writes a quad for each face in the set, in rising face number, and returns the number of
    /// vertices. Center and size are measured within the cell, and offset places the cell in the
    /// mesh.
    /// </summary>
    public static int GenerateBox(
        Int3 chunkOffset,
        Int3 offset,
        Vector3 center,
        Vector3 size,
        Face faces,
        int blockId,
        int arrayIndex,
        Span<VertexData> vertices
    )
    {
        int written = 0;
        // Clearing the lowest set bit moves on to the next face: Top and Left are 5, which gives
        // face 0, then 4, which gives face 2, then 0, which ends the loop.
        for (int due = (int)faces; due != 0; due &= due - 1, written += 4)
        {
            int face = BitOperations.TrailingZeroCount(due);
            // Half the size along the normal leads from the box's centre to the face's centre: for
            // a unit box around (0.5, 0.5, 0.5), face 3 is centred on (1, 0.5, 0.5).
            GenerateQuad(
                chunkOffset,
                offset,
                center + size * Normals[face] / 2,
                InPlane(size, face),
                face,
                BlockHelper.blockTextureIndices[blockId * 6 + face],
                arrayIndex + written,
                vertices
            );
        }

        return written;
    }

    /// <summary>
    /// Only the number of faces matters here, since GenerateBox packs its quads without gaps.
    /// </summary>
    public static int GenerateBoxTriangles(Face faces, int arrayIndex, int triangleIndex, Span<uint> triangles)
    {
        int count = BitOperations.PopCount((uint)faces);
        for (int quad = 0; quad < count; quad++)
            GenerateTrianglesForQuad(arrayIndex + quad * 4, triangleIndex + quad * 6, triangles);
        return count * 6;
    }

    /// <summary>
    /// Center is the middle of the face itself. Size holds its width and height on the axes that
    /// InPlane picks for that face.
    /// </summary>
    public static void GenerateQuad(
        Int3 chunkOffset,
        Int3 offset,
        Vector3 center,
        Vector2 size,
        int face,
        int textureIndex,
        int arrayIndex,
        Span<VertexData> vertices
    )
    {
        // Undoes InPlane and leaves no thickness along the normal, so WriteFace can treat the quad
        // as a flat box. Face 3 with size (0.5, 1) becomes (0, 1, 0.5).
        Vector3 scale = (face / 2) switch
        {
            0 => new(size.X, 0, size.Y),
            1 => new(0, size.Y, size.X),
            _ => new(size, 0),
        };
        WriteFace(chunkOffset, offset, new Bounds(center, scale), face, textureIndex, vertices[arrayIndex..]);
    }

    public static void GenerateTrianglesForQuad(int arrayIndex, int triangleIndex, Span<uint> triangles) =>
        GetFaceTriangles(arrayIndex, triangleIndex, triangles);

    /// <summary>
    /// Splits the quad along the diagonal from corner 0 to corner 2. Both triangles keep the
    /// clockwise order of Vertices, which decides the side they face. A first vertex of 8 gives 8,
    /// 9, 10 and 8, 10, 11.
    /// </summary>
    public static void GetFaceTriangles(int arrayIndex, int triangleIndex, Span<uint> triangles)
    {
        // Slice throws when fewer than six entries are left, before any index is written.
        Span<uint> six = triangles.Slice(triangleIndex, 6);
        uint first = (uint)arrayIndex;
        six[0] = first;
        six[1] = first + 1;
        six[2] = first + 2;
        six[3] = first;
        six[4] = first + 2;
        six[5] = first + 3;
    }

    /// <summary>The tread, the riser and the step's outer face are drawn whatever the neighbours are.</summary>
    private static Face StairsFaces(BlockType stairs, int box, Face visible) =>
        box == 0
            ? visible | Face.Top
            : visible & ~Face.Bottom | (stairs <= BlockType.StairsB ? Face.Front | Face.Back : Face.Left | Face.Right);

    /// <summary>
    /// Drops the axis of the face's normal and returns the other two as texture directions.
    /// Opposite faces have neighbouring numbers, so halving the number gives the axis: 0 for y, 1
    /// for x, 2 for z.
    /// </summary>
    private static Vector2 InPlane(Vector3 v, int face) =>
        (face / 2) switch
        {
            0 => new(v.X, v.Z),
            1 => new(v.Z, v.Y),
            _ => new(v.X, v.Y),
        };

    /// <summary>In tiles from the atlas's lower left; tile 0 is at its upper left.</summary>
    private static Vector2 TileCorner(int tile) => new(tile % AtlasSize, AtlasSize - 1 - tile / AtlasSize);

    /// <summary>The mesher's way to <see cref="GetFaceVertices"/>, with all that does not depend on the cell at hand.</summary>
    private static void WriteCuboidFace(
        BlockType shape,
        int face,
        Int3 cell,
        Color32 color,
        int tile,
        Span<VertexData> vertices
    )
    {
        // Start of this face's four entries in both tables: shape 1, face 2 begins at 24 + 8 = 32.
        int first = (int)shape * Vertices.Length + face * 4;
        Vector3 origin = (Vector3)cell;
        Vector3 normal = Normals[face];
        Vector2 tileOrigin = TileOrigins[tile];
        for (int corner = 0; corner < 4; corner++)
        {
            vertices[corner] = new VertexData(
                origin + CuboidCorners[first + corner],
                normal,
                color,
                tileOrigin + CuboidUvs[first + corner]
            );
        }
    }

    /// <summary>
    /// A face shows the part of its tile that lies under it. The colour tells the shader which cell it belongs to.
    /// </summary>
    private static void WriteFace(
        Int3 cell,
        Int3 position,
        in Bounds box,
        int face,
        int tile,
        Span<VertexData> vertices
    )
    {
        // Cells 0 to 15 become 0 to 240, which fits a byte. Write computes the same colour for the
        // table-driven faces, so the two formulas must change together.
        var color = new Color32((byte)(cell.X * 16), (byte)(cell.Y * 16), (byte)(cell.Z * 16));
        Vector3 origin = (Vector3)position + box.Min;
        Vector3 size = box.Size;
        Vector3 normal = Normals[face];
        // The box's lower corner, as a fraction of the cell, is the offset into the tile. This is
        // the same sum the static constructor stores in CuboidUvs, so both ways of writing a face
        // agree.
        Vector2 uv = (TileCorner(tile) + InPlane(box.Min, face)) / AtlasSize;
        Vector2 uvSize = InPlane(size, face) / AtlasSize;
        for (int corner = 0; corner < 4; corner++)
        {
            vertices[corner] = new VertexData(
                origin + size * Vertices[face * 4 + corner],
                normal,
                color,
                uv + uvSize * Uvs[corner]
            );
        }
    }
}
