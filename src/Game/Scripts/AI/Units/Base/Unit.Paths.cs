/*
 * Gets ground paths for a unit and passes them to its agent. FindPathAndSetDestination limits the
 * rate, cancels the search that is running and lets Follow await FindPath, which hands the request
 * to the path requester. A search ends in EndSearch, through the requester's callback or
 * CancelSearch, and _search is set just as long as one runs. WatchPathSearch rescans the graph
 * when a search hangs, with a reset time shared by all units.
 */
namespace Game.Scripts.AI.Units.Base;

// Asking for ground paths and steering the agent.
public abstract partial class Unit
{
    public const float MinRepathTime = 1;
    public const float MinRepathDistance = 1;

    /// <summary>
    /// Seconds after which a search counts as hung, and the least time between two resets of the graph.
    /// </summary>
    private const float HungSearchTime = 40;

    private static readonly Task<bool> Refused = Task.FromResult(false);
    private static float _lastAstarReset;

    internal Bounds _updateGraphBounds = new(Vector3.Zero, new Vector3(3));

    private PathAgent? _agent;
    private PathRequester? _pathRequester;
    private TaskCompletionSource<GroundPath?>? _search;
    private float _pathCalculationStartTime;
    private float _lastPathTime;
    private Vector3 _lastPathTarget;

    public bool IsPathfindingInProgress => _search is not null;

    public virtual float RemainingPathDistance => _agent?.RemainingDistance ?? float.PositiveInfinity;

    /// <summary>Served at most once a second, and only for a destination that has moved.</summary>
    public Task<bool> FindPathAndSetDestination(Vector3 destination)
    {
        // A refused call leaves the running search and path alone. The squared distance is tested:
        // a move of 0.9 gives 0.81 and is refused, 1.1 gives 1.21 and passes.
        if (
            _agent is null
            || Time.Now - _lastPathTime < MinRepathTime
            || Vector3.DistanceSquared(destination, _lastPathTarget) < MinRepathDistance
        )
        {
            return Refused;
        }

        // Noted whatever the outcome, so a failed search also uses up the second and the
        // destination.
        _lastPathTime = Time.Now;
        _lastPathTarget = destination;
        _agent.IsStopped = false;
        // FindPath turns down a second search, so the old one has to end first.
        CancelSearch();
        return Follow(_agent, destination);
    }

    /// <summary>One search, without a rate limit. It gives nothing when it fails or is cancelled.</summary>
    public Task<GroundPath?> FindPath(Vector3 destination)
    {
        if (IsPathfindingInProgress)
        {
            Engine.Log.Warning("Pathfinding already in progress. Cancel previous pathfinding first");
            return Task.FromResult<GroundPath?>(null);
        }

        _search = new TaskCompletionSource<GroundPath?>();
        _pathCalculationStartTime = Time.Now;
        _pathRequester!.Request(Transform.Position, destination, EndSearch);
        return _search.Task;
    }

    public void SetPath(GroundPath path) => _agent?.SetPath(path, takeDestination: true);

    public void UpdateAStarGraphAround() =>
        NavGraph.Active?.UpdateArea(_updateGraphBounds.Shifted(Transform.Position), delay: 0.5f);

    public Quaternion GetRotationTowardsDirection(Vector3 direction, float maxDegrees) =>
        _agent!.SimulateRotationTowards(direction, maxDegrees);

    public void Resume() => _agent?.IsStopped = false;

    public void Stop() => _agent?.IsStopped = true;

    internal void WalkTo(Vector3 destination) => FindPathAndSetDestination(destination).Forget();

    /// <summary>Walks to that far short of the target, if there is one.</summary>
    internal void Approach(float gap = 0)
    {
        // With a target 10 away and a gap of 2, the unit heads for a point 8 away.
        if (HasTarget)
            WalkTo(TargetPosition - DirectionToTarget * gap);
    }

    internal void TurnTowards(Vector3 direction, float degreesPerSecond = 180) =>
        Transform.Rotation = GetRotationTowardsDirection(direction, degreesPerSecond * Time.Delta);

    private async Task<bool> Follow(PathAgent agent, Vector3 destination)
    {
        if (debugLog)
            Log($"Started finding path: {destination}");
        // Null also when a newer destination has cancelled this search, which then must not touch
        // the agent.
        if (await FindPath(destination) is not { } path)
            return false;

        if (debugLog)
            Log($"Found path to: {destination}");
        agent.SetPath(path, takeDestination: false);
        return true;
    }

    /// <summary>Ends the running search at once, so that it cannot interfere with the next.</summary>
    private void CancelSearch()
    {
        _pathRequester?.Cancel();
        EndSearch(null);
    }

    private void EndSearch(GroundPath? path)
    {
        // Taken out of the field first: SetResult may run the awaiting code at once, and that code
        // may start a new search. A second call finds null and does nothing.
        TaskCompletionSource<GroundPath?>? search = _search;
        _search = null;
        search?.SetResult(path is { HasError: false } ? path : null);
    }

    private void WatchPathSearch()
    {
        // 0 means no reset yet. A search begun at 100 resets the graph after 140, but if any unit
        // did so at 120, not until after 160.
        if (
            !IsPathfindingInProgress
            || Time.Now - _pathCalculationStartTime <= HungSearchTime
            || _lastAstarReset != 0 && Time.Now - _lastAstarReset <= HungSearchTime
        )
        {
            return;
        }

        _lastAstarReset = Time.Now;
        Engine.Log.Info("Resetting graph");
        UnitUpdateIntervalCalculator.UpdateInterval += 10;
        if ((NavGraph.Active ?? Scenes.Find<NavGraph>()) is not { } graph)
            return;

        graph.Enabled = false;
        graph.Enabled = true;
        graph.Rescan();
    }
}
