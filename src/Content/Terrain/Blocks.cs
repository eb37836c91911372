/*
 * Names the block ids, numbered 0 to 33 without gaps. Level files store these numbers inside their
 * block words, so renumbering one changes what saved levels hold. An id must also stay below the
 * length of BlockHelper.blockNames, or Cells.Parse rejects a file that uses it.
 */
namespace Content.Terrain;

/// <summary>The rows of the block table, by name.</summary>
public static class Blocks
{
    public const ushort Air = 0;
    public const ushort Stone = 1;
    public const ushort Dirt = 2;
    public const ushort Grass = 3;
    public const ushort OakLog = 4;
    public const ushort OakPlanks = 5;
    public const ushort Gravel = 6;
    public const ushort Bedrock = 7;
    public const ushort StoneBricks = 8;
    public const ushort Hay = 9;
    public const ushort Glass = 10;
    public const ushort SpruceLog = 11;
    public const ushort SprucePlanks = 12;
    public const ushort Cactus = 13;
    public const ushort Honey = 14;
    public const ushort Sand = 15;
    public const ushort Sandstone = 16;
    public const ushort CrackedSandstone = 17;
    public const ushort BirchPlanks = 18;
    public const ushort BirchLog = 19;
    public const ushort DarkBricks = 20;
    public const ushort UnbreakableSandstone = 21;
    public const ushort Barrel = 22;
    public const ushort BrownWool = 23;
    public const ushort BlackWool = 24;
    public const ushort BlueClay = 25;
    public const ushort BlueWool = 26;
    public const ushort RedClay = 27;
    public const ushort Diamond = 28;
    public const ushort GreenClay = 29;
    public const ushort GreenWool = 30;
    public const ushort MossyCobblestone = 31;
    public const ushort Leaves = 32;
    public const ushort Bricks = 33;

    /// <summary>
    /// Packs id and shape into the single word that Cells stores and that IdOf and ShapeOf take
    /// apart again. Pass a bare id, not a word that already carries a shape.
    /// </summary>
    public static ushort As(this ushort block, BlockType shape) => BlockTypeHelper.WordOf(block, shape);
}
