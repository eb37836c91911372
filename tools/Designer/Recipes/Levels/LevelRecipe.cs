/*
 * Turns a level's strata, hills and Build method into the cells file that its definition names.
 * Bake generates terrain in a temporary scene, levels the yard, adds shallows round the shores,
 * and then hands the cells to the derived class through a Mason. All steps after Generate change
 * the same Cells in place, so each sees the work of those before it.
 */
using Content.Levels;
using Content.Terrain;
using Game.Scripts;
using Support;
using static Content.Levels.AllLevels;

namespace Designer.Recipes.Levels;

/// <summary>Generates an island, levels a yard in its middle, and lets the level build on it.</summary>
internal abstract class LevelRecipe : IRecipe
{
    private const int CoastLine = 4;
    private const int Middle = Cells.Side / 2;

    protected abstract LevelDefinition Level { get; }

    /// <summary>From the top block down to the indestructible one.</summary>
    protected abstract ushort[] Strata { get; }

    protected abstract PerlinOctave[] Hills { get; }

    public void Bake()
    {
        Cells cells = Generate();
        LevelYard(cells);
        // Needs the final shores, so it follows the levelling; it precedes Build so that no
        // building is taken for a shore.
        AddShallows(cells);
        Build(new Mason(cells, Level));
        Directory.CreateDirectory(Path.GetDirectoryName(Assets.PathOf(Level.CellsAsset))!);
        File.WriteAllBytes(Assets.PathOf(Level.CellsAsset), cells.ToFile());
    }

    protected static PerlinOctave Mound(int x, int z, float radius, float height) =>
        new()
        {
            octaveType = OctaveType.Circle,
            offset = new Vector2(x, z),
            circleRadius = radius,
            magnitude = height,
        };

    protected static PerlinOctave Rolling(float height, float frequency, float seed) =>
        new()
        {
            magnitude = height,
            frequency = new Vector2(frequency),
            offset = new Vector2(seed, seed * 1.7f),
        };

    protected abstract void Build(Mason mason);

    private static IEnumerable<(int X, int Z)> Columns() =>
        Enumerable.Range(0, Cells.Side * Cells.Side).Select(i => (i % Cells.Side, i / Cells.Side));

    /// <summary>Steps down from every shore, so that whoever falls into the sea can climb out.</summary>
    private static void AddShallows(Cells cells)
    {
        // Passes run from height 5 down to 2. Each raises lower columns within two blocks of
        // ground at least one higher than the new shelf.
        for (int top = CoastLine + 1; top > 1; top--)
        {
            (int X, int Z)[] shelf =
            [
                .. Columns().Where(column => cells.Top(column.X, column.Z) < top && IsNear(column, top + 1)),
            ];
            // Filling to top - 1 brings the column's Top to top, which makes this shelf the shore
            // for the next pass, one block lower.
            foreach ((int x, int z) in shelf)
                cells.Fill(x, 1, z, x, top - 1, z, Blocks.Sand);
        }

        bool IsNear((int X, int Z) column, int height) =>
            Enumerable.Range(0, 25).Any(i => cells.Top(column.X + i % 5 - 2, column.Z + i / 5 - 2) >= height);
    }

    private Cells Generate()
    {
        TerrainGenerator generator = null!;
        PerlinOctave plateau = Mound(Middle, Middle, radius: 60, height: 8.5f);
        // Reaches 0.85 at 0.3 and stays at 1 from 0.6 on, which gives a broad flat top instead of
        // a cone.
        plateau.circleFunction = new Curve(
            new CurveKey(0, 0),
            new CurveKey(0.3f, 0.85f, 1),
            new CurveKey(0.6f, 1),
            new CurveKey(1, 1)
        );
        // The callback sets generator, so it must have run before Generate is called below. The
        // run is disposed only when this method returns, after the cells have been read.
        using var run = TestRun.OfScene(() =>
        {
            var root = new SceneObject("Draft");
            World world = Landscape.Ground(root, new Cells());
            world.Enabled = false;
            generator = root.Add(
                new TerrainGenerator
                {
                    _world = world,
                    _size = (Cells.Side, Cells.Side),
                    _octaves = [plateau, .. Hills],
                    _coastLineHeight = CoastLine,
                    _blocks = Strata,
                    _coastBlock = Blocks.Sand,
                    _coastWallBlock = Blocks.Sand,
                }
            );
        });
        generator.Generate();
        return Cells.Of(generator._world);
    }

    /// <summary>Flat in the middle, and one step further from flat for every three blocks beyond.</summary>
    private void LevelYard(Cells cells)
    {
        const int FlatRadius = 25;
        foreach ((int x, int z) in Columns())
        {
            // Measured from (Middle, Middle - 2). Up to 28 blocks away the slack is 0 and the
            // ground lands exactly on Yard; at 40 blocks it is 5, and only ground outside Yard ± 5
            // is changed.
            int slack = (int)Math.Max(0, (new Vector2(x - Middle, z - Middle + 2).Length() - FlatRadius) / 3);
            int now = cells.Top(x, z);
            int top = Math.Clamp(cells.Top(x, z), Yard - slack, Yard + slack);
            if (top != now)
            {
                // Clears the span between the old and new tops, then rebuilds it with Strata[1]
                // under a top block of Strata[0]. Raising 5 to 8 refills heights 4 to 7; lowering
                // 12 to 9 clears 8 to 12 and relays only 8.
                cells
                    .Fill(x, Math.Min(now, top) - 1, z, x, Math.Max(now, top), z, Blocks.Air)
                    .Fill(x, Math.Max(1, Math.Min(now, top) - 1), z, x, top - 1, z, Strata[1])[x, top - 1, z] = Strata[
                    0
                ];
            }
            // Runs for unchanged columns too, and restores the bottom layer where the clearing
            // above reached height 0.
            cells[x, 0, z] = Strata[^1];
        }
    }
}
