/*
 * Writes a block of type blockId into the chosen cell and updates the world's mesh with it.
 */
using Game.Scripts.Weapons;

public sealed class BlockPlacer : CellPlacer
{
    public byte blockId = 5;

    protected override ObjectType BookedAs => ObjectType.Block;

    protected override void Place(World world, Int3 cell) =>
        world.SetBlockAndUpdateMesh(cell, blockId, manageNegativeCoords: true);
}
