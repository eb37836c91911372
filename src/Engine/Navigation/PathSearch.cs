/*
 * Finds a path in three stages: Nearest puts both ends on nodes, Explore searches between them,
 * and Trace follows the parents back and keeps the turns. The end is picked among nodes that
 * Regions calls reachable, so Explore can get there and Trace can rely on its parents. The
 * searches share _visits, _open and _points, so one must finish before the next begins.
 */
namespace Engine;

/// <summary>A* over the grid, with its working memory kept from search to search.</summary>
internal sealed class PathSearch(NavGrid grid, Regions regions)
{
    /// <summary>Above 1 the search heads for the goal sooner, for a path that is at most this much too long.</summary>
    private const float Eagerness = 1.3f;

    /// <summary>A walker farther than this from any surface has no start.</summary>
    private const int StartReach = 6;

    /// <summary>
    /// An entry counts only if its Search equals the present number, which spares clearing the
    /// array for each search.
    /// </summary>
    private readonly (int Search, int Parent, float Cost, bool IsClosed)[] _visits = new (int, int, float, bool)[
        grid.NodeCount
    ];
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Vector3> _points = [];
    private int _search;

    private enum Accept
    {
        Any,
        Reachable,
        ReachableButNoPit,
    }

    /// <summary>Nodes expanded by the last search.</summary>
    public int Work { get; private set; }

    public GroundPath Find(Vector3 from, Vector3 goal, ReadOnlySpan<float> tagPenalties)
    {
        Work = 0;
        int start = Nearest(from, StartReach, Accept.Any);
        if (start == NavGrid.None)
            return new GroundPath([], goal, IsPartial: true);

        // Must come before the searches for an end, since reachability and pits are judged from
        // this start. The start itself passes both tests, so an end is always found.
        regions.StartFrom(start);
        int end = Nearest(goal, grid.Width + grid.Length, Accept.Reachable);
        bool isPartial = !IsAt(end, goal);

        // Getting a little nearer is not worth being trapped when the goal moves or a way opens.
        if (isPartial && regions.IsPit(end))
            end = Nearest(goal, grid.Width + grid.Length, Accept.ReachableButNoPit);
        Explore(start, end, tagPenalties);

        Vector3 last = grid.PositionOf(end);
        return new GroundPath(Trace(start, end, from, isPartial ? last : goal with { Y = last.Y }), goal, isPartial);
    }

    private bool IsAt(int node, Vector3 point)
    {
        Vector3 position = grid.PositionOf(node);
        return Int3.Floor(position.Horizontal) == Int3.Floor(point.Horizontal) && Math.Abs(position.Y - point.Y) <= 2;
    }

    private bool Suits(int node, Accept accept) =>
        accept == Accept.Any || regions.IsReachable(node) && (accept == Accept.Reachable || !regions.IsPit(node));

    /// <summary>Looks in ever wider rings until no farther ring can hold a nearer node.</summary>
    private int Nearest(Vector3 point, int reach, Accept accept)
    {
        Int3 center = Int3.Floor(Vector3.Clamp(point, Vector3.Zero, new Vector3(grid.Width - 1, 0, grid.Length - 1)));
        int best = NavGrid.None;
        float least = float.MaxValue;
        // Nodes in a ring lie at least ring - 0.5 away, so ring - 1 is a cautious bound: with a
        // best of 2.3, ring 3 is still searched and ring 4 is not.
        for (int ring = 0; ring <= reach && ring - 1 < least; ring++)
        {
            for (int z = -ring; z <= ring; z++)
            {
                // Rows between the first and the last visit only the ring's two sides. Ring 0 must
                // take the step of 1, as 2 * 0 would loop forever.
                for (int x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
                {
                    int first = grid.FirstNodeAt(center.X + x, center.Z + z);
                    for (
                        int node = first;
                        first != NavGrid.None && node < first + NavGrid.Layers && grid.Exists(node);
                        node++
                    )
                    {
                        // Whoever is in the air belongs to the ground below, not to a ledge at his own height.
                        Vector3 offset = grid.PositionOf(node) - point;
                        // A surface 4 below the point counts as 1 away, a ledge 1 above it as 2.
                        float distance = (offset with { Y = offset.Y * (offset.Y < 0 ? 0.25f : 2) }).Length();
                        if (distance < least && Suits(node, accept))
                        {
                            best = node;
                            least = distance;
                        }
                    }
                }
            }
        }

        return best;
    }

    private void Explore(int start, int end, ReadOnlySpan<float> tagPenalties)
    {
        Vector3 goal = grid.PositionOf(end);
        _visits[start] = (++_search, start, 0, false);
        _open.Clear();
        for (_open.Enqueue(start, 0); _open.TryDequeue(out int node, out _) && node != end; )
        {
            // A node reached again at less cost is queued a second time, and the entry left over
            // is skipped here.
            if (_visits[node].IsClosed)
                continue;

            _visits[node].IsClosed = true;
            Work++;
            ReadOnlySpan<int> links = grid.LinksOf(node);
            for (int way = 0; way < links.Length; way++)
            {
                int next = links[way];
                if (next == NavGrid.None || _visits[next].Search == _search && _visits[next].IsClosed)
                    continue;

                int tag = grid.TagOf(next);
                float cost =
                    _visits[node].Cost
                    + (way < 4 ? 1 : MathF.Sqrt(2))
                    + (tag < tagPenalties.Length ? tagPenalties[tag] : 0);
                if (_visits[next].Search == _search && _visits[next].Cost <= cost)
                    continue;

                _visits[next] = (_search, node, cost, IsClosed: false);
                // Height is left out, as climbing costs nothing extra. A node 10 units from the
                // goal adds 13 to its cost.
                _open.Enqueue(next, cost + (grid.PositionOf(next) - goal).Horizontal.Length() * Eagerness);
            }
        }
    }

    private Vector3[] Trace(int start, int end, Vector3 first, Vector3 last)
    {
        _points.Clear();
        _points.Add(last);
        // The start is its own parent, so when both ends share a node the loop is skipped and just
        // the two given points remain.
        for (int after = end, node = _visits[end].Parent; node != start; (after, node) = (node, _visits[node].Parent))
        {
            Vector3 here = grid.PositionOf(node);
            // Only a turn seen from above makes a point; a change of slope on a straight run does
            // not.
            if ((grid.PositionOf(after) - here).Horizontal != (here - grid.PositionOf(_visits[node].Parent)).Horizontal)
                _points.Add(here);
        }

        _points.Add(first);
        _points.Reverse();
        return [.. _points];
    }
}
