/*
 * Gives LevelRecipe the strata, hills and buildings of the desert level. Build lays roads on bare
 * ground, sets walls and houses over them, and plants what is left. Paving, walls and scattering
 * draw on the mason's one random source, so adding or moving such a call changes the random
 * results after it.
 */
using Content.Levels;
using Game.Scripts;
using static Content.Levels.AllLevels;
using static Content.Terrain.Blocks;

namespace Designer.Recipes.Levels;

internal sealed class DesertLevel : LevelRecipe
{
    protected override LevelDefinition Level => Desert;
    protected override ushort[] Strata => [Sand, Sand, Sandstone, UnbreakableSandstone];
    protected override PerlinOctave[] Hills =>
        [Rolling(4.5f, 0.07f, seed: 11.2f), Mound(96, 36, 16, 4), Mound(36, 96, 22, 4)];

    protected override void Build(Mason mason)
    {
        mason.Pave(63, 30, 65, 62, CrackedSandstone, share: 0.8f);
        mason.Pave(30, 61, 98, 63, CrackedSandstone, share: 0.8f);
        mason.Pave(61, 55, 67, 60, RedClay, share: 0.3f);
        // Rampart cuts its gates at z 61 to 63, in line with the road paved above.
        mason.Rampart(48, 49, 80, 78, height: 3, Sandstone, CrackedSandstone, RedClay.As(BlockType.LHalfBlock));
        mason.Tower(48, 49, height: 14, Sandstone, RedClay, BlueWool);
        mason.Tower(80, 49, height: 14, Sandstone, RedClay, BlueWool);
        // Two towers on palm-wood props, beside the north road and the south one.
        mason.Tower(72, 86, height: 18, Sandstone, GreenClay, BlackWool, props: BirchLog);
        mason.Tower(52, 32, height: 14, Sandstone, RedClay, BlueWool, props: BirchLog);

        int eaves = mason.Home(height: 4, Sandstone, RedClay, BirchPlanks);
        mason
            .Cells.Fill(HomeX - 3, eaves, HomeZ - 3, HomeX + 3, eaves, HomeZ + 3, Sandstone)
            .Fill(HomeX - 2, eaves + 1, HomeZ - 2, HomeX + 2, eaves + 2, HomeZ + 2, GreenClay);
        mason.Roof(HomeX - 1, HomeZ - 1, HomeX + 1, HomeZ + 1, eaves + 3, GreenClay);
        // Climbs from z = 59 to z = 55, where its top block at Yard + 3 meets the flat roof of the
        // room at (74, 52).
        mason.Steps(74, 59, BlockType.StairsB, height: 4, Sandstone);

        foreach (
            (int x, int z) in new[]
            {
                (74, 52),
                (52, 68),
                (76, 68),
                (54, 42),
                (74, 41),
                (42, 54),
                (87, 54),
                (86, 70),
                (56, 85),
                (42, 70),
            }
        )
        {
            int roof = mason.Room(x - 2, z - 2, x + 2, z + 2, height: 3, Sandstone, BirchLog, BirchPlanks);
            mason.Cells.Fill(x - 2, roof, z - 2, x + 2, roof, z + 2, (x + z) % 4 == 0 ? RedClay : BirchPlanks);
        }
        mason.Stall(58, 57, BrownWool, Hay);
        mason.Stall(69, 56, GreenWool, BlackWool);
        mason.Stack(56, 55, 2, Barrel);
        mason.Palm(60, 74);
        mason.Palm(68, 75);
        // A grid of three by three, taller toward larger x: i = 5 stands at (41, 80) and is 3
        // high.
        for (int i = 0; i < 9; i++)
            mason.Stack(35 + i % 3 * 3, 77 + i / 3 * 3, 1 + i % 3, Cactus);
        // Must follow the paving of the road it lies on, which would otherwise cover most of it.
        mason.Pave(45, 61, 46, 63, Honey);
        // Scattering goes last because it tests the top blocks as they now are, so paving and
        // roofs turn plants away. The number counts attempts, not plants.
        mason.Scatter(130, Sand, (x, z) => mason.Stack(x, z, 2 + x % 2, Cactus));
        mason.Scatter(36, Sand, mason.Palm);
    }
}
