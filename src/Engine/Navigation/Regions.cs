namespace Engine;

/// <summary>
/// Which nodes can be walked between, worked out once for each state of the grid, so that no search floods the map
/// to learn that its goal is out of reach. Regions are joined one way by drops too high to climb back.
/// </summary>
internal sealed class Regions(NavGrid grid)
{
    private readonly int[] _regionOf = new int[grid.NodeCount];
    private readonly List<List<int>> _drops = [];
    private readonly List<int> _sizes = [];
    private readonly HashSet<int> _reachable = [];
    private readonly Stack<int> _open = [];
    private int _origin;

    public bool IsStale { get; set; } = true;

    /// <summary>Sets the node that <see cref="IsReachable"/> answers for.</summary>
    public void StartFrom(int node)
    {
        if (IsStale)
            Label();
        if (_origin == _regionOf[node])
            return;

        _origin = _regionOf[node];
        _reachable.Clear();
        _reachable.Add(_origin);
        for (_open.Push(_origin); _open.TryPop(out int region); )
        {
            foreach (int landing in _drops[region - 1])
            {
                if (_reachable.Add(_regionOf[landing]))
                    _open.Push(_regionOf[landing]);
            }
        }
    }

    public bool IsReachable(int node) => _reachable.Contains(_regionOf[node]);

    /// <summary>Whoever drops into it has less room than where he started.</summary>
    public bool IsPit(int node) => _sizes[_regionOf[node] - 1] < _sizes[_origin - 1];

    private void Label()
    {
        Array.Clear(_regionOf);
        _sizes.Clear();
        IsStale = false;
        _origin = 0;
        int region = 0;
        for (int seed = 0; seed < grid.NodeCount; seed++)
        {
            if (!grid.Exists(seed) || _regionOf[seed] != 0)
                continue;

            if (_drops.Count < ++region)
                _drops.Add([]);
            _drops[region - 1].Clear();
            _regionOf[seed] = region;
            int size = 0;
            for (_open.Push(seed); _open.TryPop(out int node); size++)
                Spread(node, region);
            _sizes.Add(size);
        }
    }

    private void Spread(int node, int region)
    {
        foreach (int next in grid.LinksOf(node)[..4])
        {
            if (next == NavGrid.None || _regionOf[next] == region)
                continue;

            if (grid.CanClimbBack(node, next))
            {
                _regionOf[next] = region;
                _open.Push(next);
            }
            else
            {
                _drops[region - 1].Add(next);
            }
        }
    }
}
