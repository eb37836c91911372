namespace Engine;

/// <summary>Asks the graph for one path at a time; a new request replaces the one that is waiting.</summary>
public sealed class PathRequester : Component
{
    private (Vector3 From, Vector3 Goal, Action<GroundPath> Done)? _request;
    private bool _isQueued;

    /// <summary>Extra cost, in units of distance, of each node with the tag that is the index.</summary>
    public float[] TagPenalties { get; init; } = [];

    public bool IsWaiting => _request is not null;

    /// <summary>
    /// <paramref name="done"/> runs in a frame step, also with a failed path, but not after a cancellation.
    /// </summary>
    public void Request(Vector3 from, Vector3 goal, Action<GroundPath> done)
    {
        _request = (from, goal, done);
        if (NavGraph.Active is { } graph)
            QueueIn(graph);
    }

    public void Cancel() => _request = null;

    /// <summary>A request made while no graph ran waits for the next one.</summary>
    internal void QueueIn(NavGraph graph)
    {
        if (_isQueued || _request is null)
            return;

        _isQueued = true;
        graph.Enqueue(this);
    }

    internal bool Serve(NavGraph graph)
    {
        _isQueued = false;
        if (_request is not var (from, goal, done))
            return false;

        _request = null;
        done(graph.FindPath(from, goal, TagPenalties));
        return true;
    }

    protected override void OnDisabled() => Cancel();
}
