namespace Content.Terrain;

/// <summary>The rows of the block table, by name.</summary>
public static class Blocks
{
    public const ushort Air = 0, Stone = 1, Dirt = 2, Grass = 3, OakLog = 4, OakPlanks = 5, Gravel = 6, Bedrock = 7,
        StoneBricks = 8, Hay = 9;
    public const ushort Glass = 10, SpruceLog = 11, SprucePlanks = 12, Cactus = 13, Honey = 14, Sand = 15,
        Sandstone = 16, CrackedSandstone = 17;
    public const ushort BirchPlanks = 18, BirchLog = 19, DarkBricks = 20, UnbreakableSandstone = 21, Barrel = 22,
        BrownWool = 23, BlackWool = 24;
    public const ushort BlueClay = 25, BlueWool = 26, RedClay = 27, Diamond = 28, GreenClay = 29, GreenWool = 30,
        MossyCobblestone = 31;
    public const ushort Leaves = 32, Bricks = 33;

    public static ushort As(this ushort block, BlockType shape) => BlockTypeHelper.WordOf(block, shape);
}
