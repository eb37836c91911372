/// <summary>What the shapes of blocks are made of, and what they hide of each other.</summary>
public static class BlockTypeHelper
{
    /// <summary>
    /// Must equal the number of BlockType values: it is the row length of Hidden, and Boxes needs
    /// one entry per shape.
    /// </summary>
    public const int ShapeCount = 8;
    public const Face Sides = Face.Left | Face.Right | Face.Front | Face.Back;
    public const Face AllFaces = Sides | Face.Top | Face.Bottom;

    /// <summary>
    /// GetValues returns the shapes in ascending order, so the array can be indexed by shape.
    /// </summary>
    public static readonly MeshType[] meshTypes =
    [
        .. Enum.GetValues<BlockType>().Select(shape => IsStairs(shape) ? MeshType.Custom : MeshType.Cuboid),
    ];

    /// <summary>
    /// Must stay above Boxes: static fields are set in textual order, and Boxes copies this value.
    /// </summary>
    private static readonly Bounds LowerHalf = Box(0, 0, 0, 1, 0.5f, 1);

    /// <summary>
    /// Rows follow the order of BlockType, in cell units from 0 to 1. The second box of stairs
    /// shows the axes: front is toward +z and right toward +x.
    /// </summary>
    private static readonly Bounds[][] Boxes =
    [
        [Box(0, 0, 0, 1, 1, 1)],
        [LowerHalf],
        [Box(0, 0.5f, 0, 1, 1, 1)],
        [Box(0.375f, 0, 0.375f, 0.625f, 1, 0.625f)],
        [LowerHalf, Box(0, 0.5f, 0.5f, 1, 1, 1)],
        [LowerHalf, Box(0, 0.5f, 0, 1, 1, 0.5f)],
        [LowerHalf, Box(0.5f, 0.5f, 0, 1, 1, 1)],
        [LowerHalf, Box(0, 0.5f, 0, 0.5f, 1, 1)],
    ];

    /// <summary>
    /// Worked out once for all 64 pairs. Entry 37 is shape 4 beside neighbour 5, StairsF and
    /// StairsB, which gives Front.
    /// </summary>
    private static readonly Face[] Hidden =
    [
        .. Enumerable
            .Range(0, ShapeCount * ShapeCount)
            .Select(pair => FindHiddenFaces((BlockType)(pair / ShapeCount), (BlockType)(pair % ShapeCount))),
    ];

    /// <summary>
    /// A word holds the id in its low bits and the shape above them, so ShapeOf needs only a shift.
    /// </summary>
    public static int IdOf(ushort word) => word & BlockHelper.blockIdMask;

    public static BlockType ShapeOf(ushort word) => (BlockType)(word >> BlockHelper.blockTypeOffset);

    /// <summary>
    /// The id is not masked, so one too large for its bits would change the shape.
    /// </summary>
    public static ushort WordOf(int id, BlockType shape) => (ushort)(id | (int)shape << BlockHelper.blockTypeOffset);

    /// <summary>
    /// Relies on the stairs being the last values of the enum; a new shape placed after them would
    /// count as stairs here and in FindHiddenFaces.
    /// </summary>
    public static bool IsStairs(BlockType shape) => shape >= BlockType.StairsF;

    /// <summary>The solid part of the unit cell: one box, or for stairs the lower half and then the step.</summary>
    public static ReadOnlySpan<Bounds> BoxesOf(BlockType shape) => Boxes[(int)shape];

    /// <summary>
    /// The faces of <paramref name="shape"/> that <paramref name="neighbour"/> covers when it lies on that side.
    /// </summary>
    public static Face HiddenFaces(BlockType shape, BlockType neighbour) =>
        Hidden[(int)shape * ShapeCount + (int)neighbour];

    private static Bounds Box(float x0, float y0, float z0, float x1, float y1, float z1) =>
        Bounds.FromCorners(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));

    /// <summary>
    /// The first matching arm wins, so narrow pairs stand before the &lt;= Fence arms. Two lower
    /// halves give Sides, not Top, because the lower one ends at 0.5 and never touches the cell
    /// above. For Block and StairsF, Top is hidden by the stairs' full underside when they lie
    /// above, and Back by their full-height front when they lie behind.
    /// </summary>
    private static Face FindHiddenFaces(BlockType shape, BlockType neighbour) =>
        (shape, neighbour) switch
        {
            (BlockType.Block or >= BlockType.StairsF, BlockType.Block) => AllFaces,
            (BlockType.Block, BlockType.StairsF) => Face.Top | Face.Back,
            (BlockType.Block, BlockType.StairsB) => Face.Top | Face.Front,
            (BlockType.Block, BlockType.StairsR) => Face.Top | Face.Left,
            (BlockType.Block, BlockType.StairsL) => Face.Top | Face.Right,
            (BlockType.LHalfBlock, BlockType.Block) => Sides | Face.Bottom,
            (BlockType.LHalfBlock, BlockType.LHalfBlock or >= BlockType.StairsF) => Sides,
            (BlockType.UHalfBlock, BlockType.Block) => Sides | Face.Top,
            (BlockType.UHalfBlock, BlockType.UHalfBlock) => Sides,
            (BlockType.Fence, BlockType.Block or BlockType.Fence) => Face.Top | Face.Bottom,
            (<= BlockType.Fence, BlockType.LHalfBlock or >= BlockType.StairsF) => Face.Top,
            (<= BlockType.Fence, BlockType.UHalfBlock) => Face.Bottom,
            (BlockType.StairsF, BlockType.StairsB) => Face.Front,
            (BlockType.StairsB, BlockType.StairsF) => Face.Back,
            (BlockType.StairsR, BlockType.StairsL) => Face.Right,
            (BlockType.StairsL, BlockType.StairsR) => Face.Left,
            _ => shape == neighbour ? AllFaces : Face.None,
        };
}
