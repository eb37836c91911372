/*
 * Builds the harbour level on the terrain that LevelRecipe generates. Build first has DigBay carve
 * the bay, since later work reads the height of the ground, then sets out roads, walls and towers.
 * BuildPier carries the west-east road out over the bay from Quay, and the firs come last, on
 * whatever grass is still open.
 */
using Content.Levels;
using Content.Terrain;
using Game.Scripts;
using static Content.Levels.AllLevels;
using static Content.Terrain.Blocks;

namespace Designer.Recipes.Levels;

internal sealed class HarbourLevel : LevelRecipe
{
    private const int Quay = 88;
    private const int PierEnd = 116;
    /// <summary>
    /// The block that is walked on at yard level, so the pier continues the road without a step.
    /// </summary>
    private const int Deck = Yard - 1;

    protected override LevelDefinition Level => Harbour;
    protected override ushort[] Strata => [Grass, Dirt, Stone, Bedrock];
    protected override PerlinOctave[] Hills =>
        [Rolling(3.5f, 0.06f, seed: 23.7f), Mound(34, 30, 20, 5), Mound(48, 104, 20, 7)];

    protected override void Build(Mason mason)
    {
        DigBay(mason.Cells);
        mason.Pave(63, 32, 65, 62, Dirt, share: 0.8f);
        // Stops one column short of the pier, whose planks start at Quay.
        mason.Pave(32, 61, Quay - 1, 63, Gravel, share: 0.8f);
        mason.Rampart(53, 52, 77, 75, height: 4, SpruceLog, OakLog, SpruceLog);
        mason.Roof(
            HomeX - 3,
            HomeZ - 3,
            HomeX + 3,
            HomeZ + 3,
            mason.Home(height: 4, SprucePlanks, BirchLog, BirchPlanks),
            RedClay
        );

        // Two lookouts with a bridge between them, over the way that the first monsters take.
        mason.Lookout(56, 46, height: 7, SpruceLog, SprucePlanks, GreenClay);
        mason.Lookout(73, 46, height: 7, SpruceLog, SprucePlanks, GreenClay);
        // Joins the platforms' edges at x = 59 and x = 70, and so relies on both lookouts standing
        // on ground at Yard. The last fill clears the middle row of fence and also opens the
        // railings at both ends, so the lookouts must be built first.
        mason
            .Cells.Fill(59, Yard + 7, 45, 70, Yard + 7, 47, OakPlanks)
            .Fill(59, Yard + 8, 45, 70, Yard + 8, 47, OakPlanks.As(BlockType.Fence))
            .Fill(59, Yard + 8, 46, 70, Yard + 8, 46, Air);
        mason.Lookout(82, 69, height: 11, SpruceLog, SprucePlanks, RedClay);

        // Two timber towers on props, beside the south road and the west one.
        mason.Tower(77, 34, height: 14, SprucePlanks, OakPlanks, RedClay, props: SpruceLog);
        mason.Tower(36, 72, height: 14, SprucePlanks, OakPlanks, BlueWool, props: SpruceLog);
        mason.Cells.Fill(54, Yard + 2, 53, 59, Yard + 2, 53, SprucePlanks);
        // The last step, at z = 54, has its top block at Yard + 2, flush with the planks laid
        // along the wall at z = 53.
        mason.Steps(57, 57, BlockType.StairsB, height: 3, SprucePlanks);
        mason.Cottage(83, 52, BirchPlanks, SpruceLog, BlueClay);
        mason.Cottage(45, 72, SprucePlanks, SpruceLog, Hay);
        mason.Stall(72, 57, BlueWool, BrownWool);
        mason.Stack(56, 71, 2, Barrel);
        mason.Stack(57, 71, 1, Honey);
        BuildPier(mason);
        mason.Scatter(620, Grass, mason.Fir);
    }

    /// <summary>A round bay whose banks step down one block at a time.</summary>
    private static void DigBay(Cells cells)
    {
        for (int z = 0; z < Cells.Side; z++)
        {
            for (int x = Quay; x < Cells.Side; x++)
            {
                // The floor rises by 0.9 for each block beyond 15 from the centre: 25 blocks out
                // it is 9, and within about 17 it is held at 1, which spares the bottom layer.
                int floor = Math.Max(1, (int)((new Vector2(x - 112, z - 62).Length() - 15) * 0.9f));
                // Ground that is already as low as the bay's floor stays as it is.
                if (floor >= cells.Top(x, z))
                    continue;

                cells.Fill(x, floor, z, x, Cells.Height, z, Air);
                if (floor > 1)
                    cells[x, floor - 1, z] = floor > 6 ? Gravel : Sand;
            }
        }
    }

    private static void BuildPier(Mason mason)
    {
        Cells cells = mason.Cells.Fill(Quay, Deck, 59, PierEnd, Deck, 65, SprucePlanks);
        // Posts stand in pairs from x = 92 to x = 116. They start at height 1, above the bottom
        // layer, and replace whatever bank is in their way.
        for (int x = Quay + 4; x <= PierEnd; x += 4)
        {
            foreach (int z in (int[])[59, 65])
                cells.Fill(x, 1, z, x, Deck, z, SpruceLog)[x, Deck + 1, z] = SpruceLog.As(BlockType.Fence);
        }

        // The boat lies aground beside the pier.
        cells
            .Fill(104, 1, 69, 112, 4, 71, DarkBricks)
            .Fill(102, 5, 68, 114, 6, 72, OakPlanks)
            .Fill(103, 6, 69, 113, 6, 71, Air)
            .Fill(115, 6, 69, 116, 6, 71, OakPlanks.As(BlockType.UHalfBlock))
            .Fill(108, 6, 70, 108, 18, 70, BirchLog)
            .Fill(109, 10, 67, 109, 16, 73, BlackWool);
    }
}
