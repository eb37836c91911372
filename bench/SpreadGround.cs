using Content.Levels;
using Content.Terrain;
using Game.Scripts;
using Game.Scripts.AI.Units.Base;

namespace Bench;

/// <summary>
/// Nine copies of the island's middle, three by three, in the place of the island: room for crowds that never meet.
/// </summary>
internal static class SpreadGround
{
    public const int Pieces = 9;

    /// <summary>
    /// A copy's side. The chase's crowd and its player lie within the middle 85 columns of the island, and three copies
    /// stay within the 256 columns after which the engine's collider grid comes round again, so that no crowd is
    /// listed among another's.
    /// </summary>
    private const int Side = 85;

    private const int From = (Cells.Side - Side) / 2;

    /// <summary>How far the copy of that number lies from the island's own columns.</summary>
    public static Vector3 Shift(int piece) => new(piece % 3 * Side - From, 0, piece / 3 * Side - From);

    public static void Build()
    {
        Cells island = Cells.Load(AllLevels.Island.CellsAsset);
        World ground = World.MainWorld;
        for (int piece = 0; piece < Pieces; piece++)
        {
            var corner = new Int3(piece % 3 * Side, 0, piece / 3 * Side);
            for (int y = 0; y < Cells.Height; y++)
            {
                for (int z = 0; z < Side; z++)
                {
                    for (int x = 0; x < Side; x++)
                    {
                        ground.SetBlock(
                            corner + new Int3(x, y, z),
                            island[From + x, y, From + z],
                            manageNegativeCoords: false
                        );
                    }
                }
            }
        }
        ground.UpdateMeshesAndCollidersForAllChunks();

        // The island's unseen walls would stand across the copies.
        foreach (BoxCollider wall in Scenes.FindAll<BoxCollider>().Where(box => box.SceneObject.Name == "Boundary"))
            wall.SceneObject.Destroy();

        // The keeper, the door and the barrels go to the last copy, with the player, where no crowd comes.
        foreach (Unit unit in Scenes.FindAll<Unit>())
            unit.Transform.Position += Shift(Pieces - 1);

        NavGraph graph = NavGraph.Active!;
        SceneObject services = graph.SceneObject;
        graph.DestroyComponent();
        services.Add(new NavGraph(3 * Side, 3 * Side));
    }
}
