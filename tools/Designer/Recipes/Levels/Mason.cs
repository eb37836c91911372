using Content.Levels;
using Content.Terrain;
using static Content.Levels.AllLevels;
using static Content.Terrain.Blocks;

namespace Designer.Recipes.Levels;

/// <summary>
/// Builds on a level's cells. Corners are included, and heights count from the ground under the work.
/// </summary>
internal sealed class Mason(Cells cells, LevelDefinition level)
{
    /// <summary>How high a propped tower's posts are.</summary>
    public const int PropHeight = 2;

    private readonly RandomSource _chance = new((ulong)level.Name.Length);
    private readonly List<(int X, int Z)> _keptFree = [];

    public Cells Cells => cells;

    /// <summary>Replaces the top block of each column, or of that share of them.</summary>
    public void Pave(int x0, int z0, int x1, int z1, ushort block, float share = 1)
    {
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (_chance.Value() <= share)
                    cells[x, cells.Top(x, z) - 1, z] = block;
            }
        }
    }

    /// <summary>A ring wall on the yard, with a gate in the east and in the west.</summary>
    public void Rampart(int x0, int z0, int x1, int z1, int height, ushort block, ushort weathered, ushort crest)
    {
        Ring(x0, z0, x1, z1, Yard, Yard + height - 1, block, weathered);
        Battlements(x0, z0, x1, z1, Yard + height, crest);
        foreach (int x in (int[])[x0, x1])
        {
            cells.Fill(x, Yard, 61, x, Yard + 2, 63, Air);
            cells[x, Yard + 2, 61] = cells[x, Yard + 2, 63] = block.As(BlockType.UHalfBlock);
        }
    }

    /// <summary>Steps that climb toward a side.</summary>
    public void Steps(int x, int z, BlockType toward, int height, ushort block)
    {
        (int dx, int dz) = toward switch
        {
            BlockType.StairsF => (0, 1),
            BlockType.StairsB => (0, -1),
            BlockType.StairsR => (1, 0),
            _ => (-1, 0),
        };
        for (int step = 0; step <= height; step++, x += dx, z += dz)
        {
            cells.Fill(x, Yard - 1, z, x, Yard + step - 1, z, block)[x, Yard + step, z] =
                step < height ? block.As(toward) : Air;
        }
    }

    /// <summary>
    /// A hollow tower with windows, a platform and a flag. With <paramref name="props"/> it stands on a post of that
    /// block at each corner, open between them for <see cref="PropHeight"/> blocks: knock out the posts and it falls.
    /// </summary>
    public void Tower(int x, int z, int height, ushort block, ushort trim, ushort flag, ushort? props = null)
    {
        int floor = Footing(x - 2, z - 2, x + 2, z + 2, block);
        int top = floor + height;
        Ring(x - 2, z - 2, x + 2, z + 2, floor, top - 1, block, block);
        for (int y = floor + 3; y < top - 1; y += 3)
            cells[x - 2, y, z] = cells[x + 2, y, z] = cells[x, y, z - 2] = cells[x, y, z + 2] = Glass;
        cells.Fill(x - 3, top, z - 3, x + 3, top, z + 3, trim);
        Battlements(x - 3, z - 3, x + 3, z + 3, top + 1, block);
        Flag(x, top + 1, z, flag);
        if (props is not { } post)
            return;

        // Nothing but the posts may hold it: no bank of earth against its walls, and no tree against its platform.
        foreach ((int rimX, int rimZ) in Rim(x - 3, z - 3, x + 3, z + 3))
            cells.Fill(rimX, floor, rimZ, rimX, top - 1, rimZ, Air);
        _keptFree.Add((x, z));
        cells.Fill(x - 2, floor, z - 2, x + 2, floor + PropHeight - 1, z + 2, Air);
        foreach ((int cornerX, int cornerZ) in Corners(x - 2, z - 2, x + 2, z + 2))
            cells.Fill(cornerX, floor, cornerZ, cornerX, floor + PropHeight - 1, cornerZ, post);
    }

    /// <summary>A roofed platform on four legs.</summary>
    public void Lookout(int x, int z, int height, ushort leg, ushort deck, ushort roof)
    {
        int top = cells.Top(x, z) + height;
        foreach ((int cornerX, int cornerZ) in Corners(x - 2, z - 2, x + 2, z + 2))
            cells.Fill(cornerX, cells.Top(cornerX, cornerZ), cornerZ, cornerX, top + 3, cornerZ, leg);
        Ring(x - 2, z - 2, x + 2, z + 2, top - 3, top - 3, leg, leg);
        cells.Fill(x - 3, top, z - 3, x + 3, top, z + 3, deck);
        Ring(x - 3, z - 3, x + 3, z + 3, top + 1, top + 1, deck.As(BlockType.Fence), deck.As(BlockType.Fence));
        Roof(x - 2, z - 2, x + 2, z + 2, top + 4, roof);
    }

    /// <summary>Four walls with a doorway in the middle of the south one. Returns the height of the eaves.</summary>
    public int Room(int x0, int z0, int x1, int z1, int height, ushort wall, ushort post, ushort floor)
    {
        int y = Footing(x0, z0, x1, z1, floor);
        int x = (x0 + x1) / 2;
        int z = (z0 + z1) / 2;
        Ring(x0, z0, x1, z1, y, y + height - 1, wall, wall);
        foreach ((int cornerX, int cornerZ) in Corners(x0, z0, x1, z1))
            cells.Fill(cornerX, y, cornerZ, cornerX, y + height - 1, cornerZ, post);
        cells.Fill(x, y, z0, x, y + 1, z0, Air);
        cells[x0, y + 1, z] = cells[x1, y + 1, z] = cells[x, y + 1, z1] = Glass;
        return y + height;
    }

    public void Cottage(int x, int z, ushort wall, ushort post, ushort roof) =>
        Roof(x - 2, z - 2, x + 2, z + 2, Room(x - 2, z - 2, x + 2, z + 2, 3, wall, post, wall), roof);

    /// <summary>The keeper's room, with windows beside its door. Returns the height of the eaves.</summary>
    public int Home(int height, ushort wall, ushort post, ushort floor)
    {
        int eaves = Room(HomeX - 3, HomeZ - 3, HomeX + 3, HomeZ + 3, height, wall, post, floor);
        cells[HomeX - 2, Yard + 1, HomeZ - 3] = cells[HomeX + 2, Yard + 1, HomeZ - 3] = Glass;

        // The keeper never falls, so his floor must not be dug from under him.
        cells.Fill(HomeX - 2, Yard - 2, HomeZ - 2, HomeX + 2, Yard - 2, HomeZ + 2, Bedrock)[HomeX, Yard - 1, HomeZ] =
            Bedrock;
        cells[HomeX + 2, Yard, HomeZ + 2] = Diamond;
        cells[HomeX - 2, Yard, HomeZ + 2] = cells[HomeX - 2, Yard, HomeZ + 1] = BlueWool.As(BlockType.LHalfBlock);
        return eaves;
    }

    /// <summary>A hipped roof that overhangs by one block.</summary>
    public void Roof(int x0, int z0, int x1, int z1, int y, ushort block)
    {
        for (; x0 <= x1 && z0 <= z1; x0++, z0++, x1--, z1--, y++)
        {
            cells
                .Fill(x0 - 1, y, z0, x0 - 1, y, z1, block.As(BlockType.StairsR))
                .Fill(x1 + 1, y, z0, x1 + 1, y, z1, block.As(BlockType.StairsL))
                .Fill(x0 - 1, y, z0 - 1, x1 + 1, y, z0 - 1, block.As(BlockType.StairsF))
                .Fill(x0 - 1, y, z1 + 1, x1 + 1, y, z1 + 1, block.As(BlockType.StairsB))
                .Fill(x0, y, z0, x1, y, z1, block);
        }
        cells[x0 - 1, y, z0 - 1] = block.As(BlockType.LHalfBlock);
    }

    public void Battlements(int x0, int z0, int x1, int z1, int y, ushort block)
    {
        foreach ((int x, int z) in Rim(x0, z0, x1, z1).Where(column => (column.X - x0 + column.Z - z0) % 2 == 0))
            cells[x, y, z] = block;
    }

    public void Flag(int x, int y, int z, ushort cloth) =>
        cells.Fill(x, y, z, x, y + 4, z, OakPlanks.As(BlockType.Fence)).Fill(x + 1, y + 3, z, x + 2, y + 4, z, cloth);

    /// <summary>A market stall under a striped awning.</summary>
    public void Stall(int x, int z, ushort stripe, ushort other)
    {
        int y = cells.Top(x, z);
        foreach ((int cornerX, int cornerZ) in Corners(x - 1, z - 1, x + 1, z + 1))
        {
            cells.Fill(
                cornerX,
                cells.Top(cornerX, cornerZ),
                cornerZ,
                cornerX,
                y + 2,
                cornerZ,
                BirchPlanks.As(BlockType.Fence)
            );
        }
        for (int i = -1; i <= 1; i++)
            cells.Fill(x + i, y + 3, z - 1, x + i, y + 3, z + 1, (i == 0 ? other : stripe).As(BlockType.LHalfBlock));
        cells[x, y, z] = Barrel;
    }

    public void Stack(int x, int z, int height, ushort block) =>
        cells.Fill(x, cells.Top(x, z), z, x, cells.Top(x, z) + height - 1, z, block);

    public void Oak(int x, int z) => Tree(x, z, _chance.Range(3, 5), OakLog, [2.3f, 2.6f, 2.1f, 1.2f]);

    public void Fir(int x, int z) =>
        Tree(x, z, _chance.Range(3, 6), SpruceLog, [2.6f, 1.5f, 2.3f, 1.2f, 1.5f, 1, 0.5f]);

    public void Palm(int x, int z) => Tree(x, z, _chance.Range(5, 7), BirchLog, [2.3f, 1]);

    /// <summary>
    /// Calls <paramref name="place"/> at random columns of open <paramref name="ground"/>, off the yard, the roads, the
    /// spawn points and the propped towers.
    /// </summary>
    public void Scatter(int attempts, ushort ground, Action<int, int> place)
    {
        for (int i = 0; i < attempts; i++)
        {
            int x = _chance.Range(8, Cells.Side - 8);
            int z = _chance.Range(8, Cells.Side - 8);
            bool isKeptFree =
                Math.Abs(x - HomeX) < 7
                || Math.Abs(z - 62) < 8
                || Math.Abs(x - HomeX) < 25 && Math.Abs(z - 62) < 25
                || level.SpawnPoints.Any(point => Math.Abs(point.X - x) < 7 && Math.Abs(point.Z - z) < 7)
                || _keptFree.Any(place => Math.Abs(place.X - x) < 15 && Math.Abs(place.Z - z) < 15);
            if (
                !isKeptFree
                && Rim(x - 2, z - 2, x + 2, z + 2)
                    .Append((X: x, Z: z))
                    .All(near => cells[near.X, cells.Top(near.X, near.Z) - 1, near.Z] == ground)
            )
            {
                place(x, z);
            }
        }
    }

    private static (int X, int Z)[] Corners(int x0, int z0, int x1, int z1) => [(x0, z0), (x1, z0), (x0, z1), (x1, z1)];

    private static IEnumerable<(int X, int Z)> Rim(int x0, int z0, int x1, int z1) =>
        from x in Enumerable.Range(x0, x1 - x0 + 1)
        from z in Enumerable.Range(z0, z1 - z0 + 1)
        where x == x0 || x == x1 || z == z0 || z == z1
        select (x, z);

    private void Ring(int x0, int z0, int x1, int z1, int y0, int y1, ushort block, ushort weathered)
    {
        foreach ((int x, int z) in Rim(x0, z0, x1, z1))
        {
            for (int y = y0; y <= y1; y++)
                cells[x, y, z] = _chance.Value() < 0.3f / (1 + y - y0) ? weathered : block;
        }
    }

    /// <summary>Makes a flat floor at the height of the area's middle, and returns that height.</summary>
    private int Footing(int x0, int z0, int x1, int z1, ushort block)
    {
        int floor =
            Math.Abs(x0 - HomeX) < 20 && Math.Abs(z0 - HomeZ) < 20 ? Yard : cells.Top((x0 + x1) / 2, (z0 + z1) / 2);
        cells.Fill(x0, floor - 3, z0, x1, floor - 1, z1, block).Fill(x0, floor, z0, x1, floor + 6, z1, Air);
        return floor;
    }

    private void Tree(int x, int z, int trunk, ushort wood, float[] crown)
    {
        int ground = cells.Top(x, z);
        foreach ((int layer, float radius) in crown.Index())
        {
            for (int i = 0; i < 25; i++)
            {
                if (new Vector2(i % 5 - 2, i / 5 - 2).Length() <= radius)
                    cells[x + i % 5 - 2, ground + trunk + layer, z + i / 5 - 2] = Leaves;
            }
        }
        cells.Fill(x, ground, z, x, ground + trunk + crown.Length - 3, z, wood);
    }
}
