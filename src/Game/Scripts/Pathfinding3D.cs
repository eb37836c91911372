/*
 * Searches from the start cell, repeatedly expanding the open node of lowest fCost into its six
 * walkable neighbours, until the goal is reached, no cells are left or maxIterations is spent.
 * ReconstructPath then follows the parent links back into a WorldPath. Both wait a frame after
 * every iterationsPerFrame rounds, so that number must not be zero and blocks may change during a
 * search.
 */
namespace Game.Scripts;

/// <summary>
/// A* through the air of the main world, spread over frames. It makes for the goal, not for the shortest way.
/// </summary>
public static class Pathfinding3D
{
    private static readonly Int3[] directions =
    [
        new(1, 0, 0),
        new(-1, 0, 0),
        new(0, 1, 0),
        new(0, -1, 0),
        new(0, 0, 1),
        new(0, 0, -1),
    ];

    /// <summary>Air that touches at most one block: a flyer may graze a surface, but enters no corner.</summary>
    public static bool IsWalkable(Int3 position) =>
        World.MainWorld.IsCoordsInBounds(position)
        && World.MainWorld.GetBlock(position) == 0
        && directions.Count(step => World.MainWorld.GetBlock(position + step) != 0) <= 1;

    /// <summary>Squared.</summary>
    public static float CalculateDistance(Int3 a, Int3 b) => ((Vector3)(a - b)).LengthSquared();

    /// <summary>
    /// Scans the whole list, which need not be sorted. On equal fCost the node nearer the goal
    /// wins.
    /// </summary>
    public static Node GetLowestFCostNode(List<Node> nodeList) => nodeList.MinBy(node => (node.fCost, node.hCost))!;

    /// <summary>When the goal is not reached within the budget, the path ends at the nearest cell that was.</summary>
    public static async Task<WorldPath> FindPath(Int3 start, Int3 end, int iterationsPerFrame, int maxIterations)
    {
        // A start that is not walkable gives a path of that single point, marked as not reaching
        // the end.
        if (!IsWalkable(start))
            return new WorldPath([(Vector3)start], endReached: false);

        var closestNode = new Node(start, CalculateDistance(start, end)) { gCost = 0 };
        List<Node> openList = [closestNode];
        HashSet<Int3> closedSet = [];
        Dictionary<Int3, Node> allNodes = new() { [start] = closestNode };
        for (int iterations = 1; openList.Count > 0 && iterations <= maxIterations; iterations++)
        {
            Node current = GetLowestFCostNode(openList);
            openList.Remove(current);
            closedSet.Add(current.position);
            // Remembers the expanded cell nearest the goal, as the fallback for a search that
            // fails. On a tie the earlier one stays.
            closestNode = current.hCost < closestNode.hCost ? current : closestNode;
            if (current.position == end)
                return await ReconstructPath(current, goalReached: true, iterationsPerFrame);

            // Closed cells are not opened again, even if a shorter way to them turns up later.
            foreach (
                Int3 cell in directions
                    .Select(step => current.position + step)
                    .Where(cell => !closedSet.Contains(cell) && IsWalkable(cell))
            )
            {
                if (!allNodes.TryGetValue(cell, out Node? next))
                {
                    next = new Node(cell, CalculateDistance(cell, end));
                    allNodes.Add(cell, next);
                    openList.Add(next);
                }
                // A new node starts at float.MaxValue, so it gets its parent here. A node already
                // open is relinked only if the way through current is shorter.
                if (next.gCost > current.gCost + 1)
                {
                    next.parent = current;
                    next.gCost = current.gCost + 1;
                }
            }

            // With 500 iterations a frame and a limit of 10000, the search waits at most 20 times.
            if (iterations % iterationsPerFrame == 0)
                await Wait.NextFrame;
        }

        return await ReconstructPath(closestNode, goalReached: false, iterationsPerFrame);
    }

    public static async Task<WorldPath> ReconstructPath(Node endNode, bool goalReached, int iterationsPerFrame)
    {
        Stack<Vector3> points = [];
        // The start node has no parent, which ends the walk. Points are pushed from end to start,
        // and a stack lists the last pushed first, so the path runs from the start.
        for (Node? node = endNode; node is not null; node = node.parent)
        {
            points.Push((Vector3)node.position);
            if (points.Count % iterationsPerFrame == 0)
                await Wait.NextFrame;
        }

        return new WorldPath([.. points], goalReached);
    }

    public sealed class Node(Int3 position, float hCost)
    {
        public readonly Int3 position = position;
        public readonly float hCost = hCost;
        public float gCost = float.MaxValue;
        public Node? parent;

        /// <summary>
        /// gCost counts steps but hCost is a squared distance, so the pull of the goal dominates:
        /// 10 cells away in a straight line, one step nearer adds 1 and takes off 100 - 81 = 19.
        /// </summary>
        public float fCost => gCost + hCost;
    }
}
