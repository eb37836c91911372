/*
 * Places a blade fan half a unit below the centre of the chosen cell: a centre at height 3.5 gives
 * 3.
 */
using Game.Scripts.AI;
using Game.Scripts.Weapons;

public sealed class BladeFanPlacer : CellPlacer
{
    public Template<BladeFan> bladeFan = null!;

    protected override ObjectType BookedAs => ObjectType.BladeFan;

    protected override void Place(World world, Int3 cell) => bladeFan.Create(world.CenterOf(cell) + Vector3.Down / 2);
}
