namespace Engine;

/// <summary>
/// The scene's map for walkers, over the terrain from the origin to the given width and length. It follows the
/// terrain by itself, and serves path requests in order within a budget for each frame.
/// </summary>
public sealed class NavGraph : Component
{
    private const int NodesPerFrame = 6000;
    private const int RememberedChanges = 64;

    private readonly NavGrid _grid;
    private readonly Regions _regions;
    private readonly PathSearch _search;
    private readonly Queue<PathRequester> _waiting = [];
    private readonly List<Bounds> _staleAreas = [];
    private readonly Bounds[] _changes = new Bounds[RememberedChanges];

    public NavGraph(int width, int length)
    {
        _grid = new NavGrid(width, length);
        _regions = new Regions(_grid);
        _search = new PathSearch(_grid, _regions);
    }

    /// <summary>The scene's graph, while it is running.</summary>
    public static NavGraph? Active { get; private set; }

    /// <summary>Goes up with every change of the surfaces.</summary>
    internal int Version { get; private set; }

    /// <summary>Reads the terrain in the box again after <paramref name="delay"/> seconds of game time.</summary>
    public void UpdateArea(Bounds area, float delay = 0)
    {
        if (delay > 0)
            OneShot.After(delay, () => MarkStale(area));
        else
            MarkStale(area);
    }

    /// <summary>Tags the nodes in the box. A column remembers the last box that covered it.</summary>
    public void SetTag(Bounds area, int tag) => _grid.SetTag(area, tag);

    public void Rescan()
    {
        _staleAreas.Clear();
        MarkStale(Bounds.FromCorners(Vector3.Zero, new Vector3(_grid.Width, 0, _grid.Length)));
    }

    /// <summary>Searches at once, outside the budget. A node costs its tag's entry of the penalties extra.</summary>
    public GroundPath FindPath(Vector3 from, Vector3 goal, ReadOnlySpan<float> tagPenalties = default)
    {
        CatchUp();
        return _search.Find(from, goal, tagPenalties) with { GraphVersion = Version };
    }

    internal void Enqueue(PathRequester requester) => _waiting.Enqueue(requester);

    internal bool HasChangedUnder(GroundPath path, int sinceVersion)
    {
        if (Version - sinceVersion > RememberedChanges)
            return true;

        for (int version = sinceVersion; version < Version; version++)
        {
            for (int i = 1; i < path.Points.Length; i++)
            {
                Vector3 a = path.Points[i - 1];
                Vector3 b = path.Points[i];
                if (
                    Bounds
                        .FromCorners(Vector3.Min(a, b), Vector3.Max(a, b))
                        .Grown(2)
                        .Intersects(_changes[version % RememberedChanges])
                )
                {
                    return true;
                }
            }
        }

        return false;
    }

    protected override void OnEnabled()
    {
        Active = this;
        BoxSetCollider.Changed += MarkStale;
        Rescan();
        foreach (PathRequester requester in Scenes.FindAll<PathRequester>())
            requester.QueueIn(this);
    }

    protected override void OnDisabled()
    {
        Active = Active == this ? null : Active;
        BoxSetCollider.Changed -= MarkStale;
    }

    protected override void OnFrame()
    {
        CatchUp();
        for (int work = 0; work < NodesPerFrame && _waiting.TryDequeue(out PathRequester? requester); )
            work += requester.Serve(this) ? _search.Work + 1 : 0;
    }

    private void MarkStale(Bounds area)
    {
        foreach (Bounds stale in _staleAreas)
        {
            if (stale.Contains(area.Min with { Y = stale.Min.Y }) && stale.Contains(area.Max with { Y = stale.Min.Y }))
                return;
        }

        _staleAreas.Add(area);
    }

    private void CatchUp()
    {
        foreach (Bounds area in _staleAreas)
        {
            if (!_grid.Refresh(area))
                continue;

            _changes[Version++ % RememberedChanges] = area;
            _regions.IsStale = true;
        }

        _staleAreas.Clear();
    }
}
