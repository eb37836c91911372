/// <summary>The shape of a block inside its cell. Stairs are named for the side that their upper step is on.</summary>
public enum BlockType
{
    Block,
    LHalfBlock,
    UHalfBlock,
    Fence,
    StairsF,
    StairsB,
    StairsR,
    StairsL,
}

/// <summary>A set of a cell's faces; bit n is face number n.</summary>
[Flags]
public enum Face
{
    None = 0,
    Top = 1,
    Bottom = 2,
    Left = 4,
    Right = 8,
    Front = 16,
    Back = 32,
}

public enum MeshType
{
    Cuboid,
    Custom,
}
