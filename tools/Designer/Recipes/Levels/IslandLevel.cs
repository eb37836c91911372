/*
 * Gives LevelRecipe the strata, hills and buildings of the island level. Build goes from the roads
 * to the rampart with its corner towers, then the home, the outlying buildings and the scattered
 * trees and stones. Later calls overwrite earlier blocks, so the order matters where works
 * overlap.
 */
using Content.Levels;
using Game.Scripts;
using static Content.Levels.AllLevels;
using static Content.Terrain.Blocks;

namespace Designer.Recipes.Levels;

internal sealed class IslandLevel : LevelRecipe
{
    protected override LevelDefinition Level => Island;
    protected override ushort[] Strata => [Grass, Dirt, Stone, Bedrock];
    protected override PerlinOctave[] Hills =>
        [Rolling(3.6f, 0.055f, seed: 3.3f), Mound(38, 98, 20, 6), Mound(98, 34, 18, 5)];

    protected override void Build(Mason mason)
    {
        mason.Pave(63, 32, 65, 62, Gravel, share: 0.85f);
        mason.Pave(32, 61, 96, 63, Gravel, share: 0.85f);
        mason.Rampart(52, 51, 76, 75, height: 4, StoneBricks, MossyCobblestone, StoneBricks);
        // Two walkways inside the wall, ending right beside the corner towers, whose walls stand
        // at x = 54 and x = 74.
        mason
            .Cells.Fill(55, Yard + 2, 52, 60, Yard + 2, 52, OakPlanks)
            .Fill(68, Yard + 2, 52, 73, Yard + 2, 52, OakPlanks);
        // Climbs from z = 56 to z = 53, where its top block is level with the walkway at Yard + 2.
        mason.Steps(56, 56, BlockType.StairsB, height: 3, OakPlanks);
        mason.Steps(72, 56, BlockType.StairsB, height: 3, OakPlanks);
        // Comes after the rampart: the towers clear the wall's corners and stand in their place.
        // In the other order the wall would run through them.
        foreach ((int x, int z) in new[] { (52, 51), (76, 51), (52, 75), (76, 75) })
            mason.Tower(x, z, height: 8, StoneBricks, DarkBricks, BlueWool);

        int eaves = mason.Home(height: 7, StoneBricks, DarkBricks, OakPlanks);
        mason.Roof(HomeX - 3, HomeZ - 3, HomeX + 3, HomeZ + 3, eaves, BlueClay);
        // An upper window above the doorway, which takes up Yard and Yard + 1. Home must have
        // built the wall first.
        mason.Cells.Fill(HomeX, Yard + 4, HomeZ - 3, HomeX, Yard + 5, HomeZ - 3, Glass);
        mason.Stall(71, 69, BlueWool, Hay);
        mason.Stack(55, 66, 2, Hay);
        mason.Stack(55, 67, 1, Hay);

        // Two towers on timber props beside the roads, for the player to bring down on whatever passes.
        mason.Tower(74, 39, height: 16, Bricks, OakPlanks, GreenWool, props: OakLog);
        mason.Tower(38, 72, height: 14, StoneBricks, OakPlanks, RedClay, props: OakLog);
        mason.Lookout(44, 56, height: 8, OakLog, OakPlanks, RedClay);
        mason.Cottage(84, 73, OakPlanks, OakLog, RedClay);
        mason.Cottage(46, 82, Bricks, OakLog, Hay);
        mason.Cottage(54, 41, OakPlanks, OakLog, Hay);
        mason
            .Cells.Fill(82, Yard, 52, 86, Yard, 52, OakPlanks.As(BlockType.Fence))
            .Fill(42, Yard, 68, 46, Yard, 68, MossyCobblestone);
        // Oaks go before stones, and a column topped by leaves or wood no longer counts as grass
        // for the second call.
        mason.Scatter(260, Grass, mason.Oak);
        mason.Scatter(50, Grass, (x, z) => mason.Stack(x, z, 1, MossyCobblestone));
    }
}
