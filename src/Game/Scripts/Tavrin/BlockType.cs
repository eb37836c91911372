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
