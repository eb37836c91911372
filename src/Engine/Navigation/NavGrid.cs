/*
 * Turns terrain boxes into a walkable graph held in flat arrays. Refresh fills one 128-bit mask
 * for each column of an area, Store finds the surfaces in a mask that changed, and Link joins them
 * to their neighbours through StepInto. A node number packs column and layer, so it leads to the
 * height, the tag and the links alike. When Refresh returns true, NavGraph has to mark Regions
 * stale, because its labels rest on these links.
 */
namespace Engine;

/// <summary>
/// The surfaces that a walker can stand on, in columns one unit wide, with the steps between them. Heights are counted
/// in half units, and a node is a column and one of its surfaces from the bottom up.
/// </summary>
internal sealed class NavGrid(int width, int length)
{
    public const int Layers = 5;
    public const int Directions = 8;
    public const int None = -1;

    /// <summary>
    /// These are half units like the heights: a walker needs two units of clear air, climbs one and
    /// drops up to twelve.
    /// </summary>
    private const int HeadRoom = 4;
    private const int Climb = 2;
    private const int Drop = 24;
    private const int Top = 128;

    // The four straight directions, then each diagonal after the straight one it follows.
    private static readonly (int X, int Z)[] Steps =
    [
        (1, 0),
        (0, 1),
        (-1, 0),
        (0, -1),
        (1, 1),
        (-1, 1),
        (-1, -1),
        (1, -1),
    ];

    private readonly UInt128[] _solid = new UInt128[width * length];
    /// <summary>
    /// The surfaces of a column ascend and are followed by zeros, so a loop over the layers can
    /// stop at the first zero.
    /// </summary>
    private readonly byte[] _heights = new byte[width * length * Layers];
    /// <summary>
    /// Written only for nodes that exist. Other entries may hold anything, and a zero there is a
    /// valid node, not None.
    /// </summary>
    private readonly int[] _links = new int[width * length * Layers * Directions];
    private readonly (byte Tag, byte Low, byte High)[] _tags = new (byte, byte, byte)[width * length];

    public int Width { get; } = width;

    public int Length { get; } = length;

    public int NodeCount => _heights.Length;

    public bool Exists(int node) => _heights[node] > 0;

    public int FirstNodeAt(int x, int z) => (uint)x < Width && (uint)z < Length ? (x + z * Width) * Layers : None;

    /// <summary>The node that each direction leads to, or <see cref="None"/>.</summary>
    public ReadOnlySpan<int> LinksOf(int node) => _links.AsSpan(node * Directions, Directions);

    public bool CanClimbBack(int from, int to) => _heights[from] - _heights[to] <= Climb;

    /// <summary>
    /// With a width of 10, node 117 is layer 2 of column 23, so x is 3 and z is 2.
    /// </summary>
    public Vector3 PositionOf(int node)
    {
        (int z, int x) = Math.DivRem(node / Layers, Width);
        return new Vector3(x + 0.5f, _heights[node] / 2f, z + 0.5f);
    }

    public int TagOf(int node) =>
        _tags[node / Layers] is var (tag, low, high) && _heights[node] >= low && _heights[node] <= high ? tag : 0;

    /// <summary>Tags belong to the columns, so they survive a refresh.</summary>
    public void SetTag(in Bounds area, int tag)
    {
        (int minX, int minZ, int maxX, int maxZ) = ColumnsIn(area);
        for (int z = minZ; z <= maxZ; z++)
        {
            for (int x = minX; x <= maxX; x++)
                _tags[x + z * Width] = ((byte)tag, (byte)Level(area.Min.Y), (byte)Level(area.Max.Y));
        }
    }

    /// <summary>Reads the terrain in the area's columns again, and tells whether anything had changed.</summary>
    public bool Refresh(Bounds area)
    {
        // Growing by half a unit takes in columns that the area touches without covering their
        // centres. The full height is read because Store replaces a column's mask as a whole.
        area = Bounds.FromCorners(area.Min with { Y = 0 }, area.Max with { Y = Top }).Grown(0.5f);
        (int minX, int minZ, int maxX, int maxZ) = ColumnsIn(area);
        if (maxX < minX || maxZ < minZ)
            return false;

        int across = maxX - minX + 1;
        var solid = new UInt128[across * (maxZ - minZ + 1)];
        foreach (BoxSetCollider terrain in BoxSetCollider.All)
        {
            foreach (ref readonly Bounds box in terrain.Bounds.Intersects(area) ? terrain.Boxes : [])
            {
                (int fromX, int fromZ, int toX, int toZ) = ColumnsIn(box.Intersection(area));
                UInt128 bits = Below(Level(box.Max.Y)) & ~Below(Level(box.Min.Y));
                for (int z = fromZ; z <= toZ; z++)
                {
                    for (int x = fromX; x <= toX; x++)
                        solid[x - minX + (z - minZ) * across] |= bits;
                }
            }
        }

        bool hasChanged = false;
        for (int i = 0; i < solid.Length; i++)
            hasChanged |= Store(minX + i % across + (minZ + i / across) * Width, solid[i]);
        // Columns around the area are linked again too, since their steps lead into it.
        if (hasChanged)
            Link(ColumnsIn(area.Grown(1)));
        return hasChanged;
    }

    private static int Level(float y) => Math.Clamp((int)MathF.Round(y * 2), 0, Top);

    /// <summary>
    /// UInt128 takes shift counts modulo 128, so shifting by Top would give an empty mask instead
    /// of a full one.
    /// </summary>
    private static UInt128 Below(int level) => level >= Top ? UInt128.MaxValue : (UInt128.One << level) - 1;

    /// <summary>The columns whose centres lie in the area.</summary>
    private (int MinX, int MinZ, int MaxX, int MaxZ) ColumnsIn(in Bounds area)
    {
        // Column x has its centre at x + 0.5, so an area from 2 to 5 gives columns 2 to 4. A
        // maximum below the minimum means no columns.
        Int3 min = Int3.Max(Int3.Ceiling(area.Min - new Vector3(0.5f)), Int3.Zero);
        Int3 max = Int3.Min(Int3.Floor(area.Max - new Vector3(0.5f)), new Int3(Width - 1, 0, Length - 1));
        return (min.X, min.Z, max.X, max.Z);
    }

    private bool Store(int column, UInt128 solid)
    {
        if (_solid[column] == solid)
            return false;

        _solid[column] = solid;
        // A floor is a filled level with HeadRoom empty ones above it: with levels 0 to 2 filled,
        // bit 2 remains and is stored as height 3. Each round below strips the lowest floor, and
        // those beyond the last layer are dropped.
        UInt128 floors = solid;
        for (int gap = 1; gap <= HeadRoom; gap++)
            floors &= ~(solid >> gap);
        for (int layer = 0; layer < Layers; layer++, floors &= floors - 1)
            _heights[column * Layers + layer] = floors == 0 ? (byte)0 : (byte)(UInt128.TrailingZeroCount(floors) + 1);
        return true;
    }

    private void Link((int MinX, int MinZ, int MaxX, int MaxZ) columns)
    {
        for (int z = columns.MinZ; z <= columns.MaxZ; z++)
        {
            for (int x = columns.MinX; x <= columns.MaxX; x++)
            {
                for (int node = FirstNodeAt(x, z), end = node + Layers; node < end && Exists(node); node++)
                {
                    Span<int> links = _links.AsSpan(node * Directions, Directions);
                    for (int way = 0; way < Directions; way++)
                    {
                        int next = StepInto(node, FirstNodeAt(x + Steps[way].X, z + Steps[way].Z));
                        // A diagonal depends on the two straight links beside it, which this loop
                        // has already written: way 7 reads ways 3 and 0. A wall or a high drop on
                        // either side rules it out.
                        bool cutsCorner =
                            way >= 4
                            && !(
                                IsLevel(node, next)
                                && IsLevel(node, links[way - 4])
                                && IsLevel(node, links[(way - 3) % 4])
                            );
                        links[way] = cutsCorner ? None : next;
                    }
                }
            }
        }
    }

    private bool IsLevel(int node, int other) => other != None && Math.Abs(_heights[node] - _heights[other]) <= Climb;

    private int StepInto(int from, int firstNode)
    {
        for (int to = firstNode; firstNode != None && to < firstNode + Layers && Exists(to); to++)
        {
            int rise = _heights[to] - _heights[from];
            // Both columns must be clear up to HeadRoom above the higher surface: from 4 to 6,
            // that is levels 4 to 9 here and 6 to 9 there. At most one surface passes, as the next
            // one above a clear passage is too high to climb.
            UInt128 passage = Below(Math.Max(_heights[from], _heights[to]) + HeadRoom);
            if (
                rise is <= Climb and >= -Drop
                && (_solid[from / Layers] & passage) >> _heights[from] == 0
                && (_solid[to / Layers] & passage) >> _heights[to] == 0
            )
            {
                return to;
            }
        }

        return None;
    }
}
