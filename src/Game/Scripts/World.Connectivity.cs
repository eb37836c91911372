// Which blocks hold on to which.
public sealed partial class World
{
    public enum DFS_State : byte
    {
        /// <summary>The search found no anchor.</summary>
        None,

        /// <summary>The start is air, or a shaped block entered through its open side.</summary>
        FoundAir,

        FoundUnbreakable,

        /// <summary>The group is the whole world.</summary>
        AllBlocksTraversed,
    }

    private const int Down = 0;
    private const int Up = 5;

    private static readonly Stack<(Int3 Coord, int OffsetId)> Unvisited = [];

    /// <summary>
    /// Collects the blocks joined to <paramref name="coord"/>, depth first, until one of them cannot be broken or as
    /// many have been seen as <paramref name="allNonAirBlocks"/> lists.
    /// </summary>
    /// <param name="coord">Where the search starts.</param>
    /// <param name="offsetId">The direction that was stepped in to get there, or −1.</param>
    /// <param name="checkedBlocks">Packed references already seen.</param>
    /// <param name="blocks">Receives the group, in the order found.</param>
    /// <param name="allNonAirBlocks">Empty for the main world, which never hangs together by itself.</param>
    public DFS_State DFS_ForUnbreakable(
        Int3 coord,
        int offsetId,
        HashSet<int> checkedBlocks,
        List<int> blocks,
        List<int> allNonAirBlocks
    )
    {
        if (IsCoordsInBounds(coord) && !CanEnter(GetBlock(coord), offsetId))
            return DFS_State.FoundAir;

        // A group can hold the whole world, which is far too deep for the call stack.
        Unvisited.Clear();
        for (Unvisited.Push((coord, offsetId)); Unvisited.TryPop(out (Int3 Coord, int OffsetId) step); )
        {
            ushort word = GetBlock(step.Coord);
            if (!CanEnter(word, step.OffsetId))
                continue;
            if (BlockHelper.GetHealth(word) == 0)
                return DFS_State.FoundUnbreakable;

            int reference = WorldCoordToChunkAndBlockIndex(step.Coord);
            if (!checkedBlocks.Add(reference))
                continue;

            blocks.Add(reference);
            if (checkedBlocks.Count == allNonAirBlocks.Count)
                return DFS_State.AllBlocksTraversed;

            for (int direction = Up; direction >= Down; direction--)
            {
                if (!IsOpenToward(BlockTypeHelper.ShapeOf(word), direction))
                    Unvisited.Push((step.Coord + offsets[direction], direction));
            }
        }

        return DFS_State.None;
    }

    /// <summary>
    /// A step comes in through the side opposite its direction. An indestructible block holds from any side.
    /// </summary>
    private static bool CanEnter(ushort word, int direction) =>
        BlockTypeHelper.IdOf(word) != 0
        && (
            direction < 0
            || BlockHelper.GetHealth(word) == 0
            || !IsOpenToward(BlockTypeHelper.ShapeOf(word), Up - direction)
        );

    /// <summary>Whether the shape leaves that side of its cell empty, and so joins nothing there.</summary>
    private static bool IsOpenToward(BlockType shape, int direction) =>
        shape switch
        {
            BlockType.LHalfBlock => direction == Up,
            BlockType.UHalfBlock => direction == Down,
            BlockType.Fence => direction is not (Up or Down),
            _ => false,
        };

    /// <summary>The searches of one destruction. What one has found to stay is not searched from again.</summary>
    private sealed class GroupSearch(World world)
    {
        private readonly HashSet<int> _settled = [];
        private readonly HashSet<int> _checked = [];
        private List<int>? _all;

        public List<List<int>> FindLooseGroups(Int3 hole)
        {
            List<List<int>> loose = [];
            _all ??= world.IsRB ? world.GetAllNonAirBlocks() : [];
            foreach (Int3 offset in offsets)
            {
                Int3 start = hole + offset;
                if (world.GetBlock(start) == 0 || _settled.Contains(world.WorldCoordToChunkAndBlockIndex(start)))
                    continue;

                List<int> group = [];
                _checked.Clear();
                if (world.DFS_ForUnbreakable(start, -1, _checked, group, _all) == DFS_State.None)
                    loose.Add(group);
                _settled.UnionWith(group);
            }

            // The caller cuts these out, so the world is counted anew.
            if (loose.Count > 0)
                _all = null;
            return loose;
        }
    }
}
