namespace Engine;

/// <summary>
/// Walks its object's character controller along a path and lets it fall. It plans again toward the path's goal
/// when the ground changes under the path, when a partial path may have opened, and when it is carried off the path.
/// </summary>
public sealed class PathAgent : Component
{
    private const float ArrivalDistance = 0.25f;
    private const float CornerDistance = 0.4f;
    private const float LookAhead = 0.9f;
    private const float StrayDistance = 1.6f;
    private const float Acceleration = 24;
    private const float FastestFall = 40;
    private const float ReviewInterval = 0.6f;

    private static readonly RunningSet<PathAgent> Running = new();

    private CharacterController? _controller;
    private PathRequester? _requester;
    private Action<GroundPath>? _takeNewPlan;
    private GroundPath? _path;
    private int _nextPoint;
    private float _lengthBeyondNextPoint;

    // The present leg, copied out of the path: in a crowd the path's own arrays lie far apart in memory, and every
    // step reads the leg several times.
    private Vector3 _legStart;
    private Vector3 _legEnd;
    private bool _isLastLeg;
    private bool _isPartial;
    private int _reviewedVersion;
    private float _untilReview;
    private Vector3 _reviewedAt;
    private Vector3 _velocity;

    // What the next step's move takes along with the walk.
    private Vector3 _carried;

    /// <summary>The gravity that stands for the physics' own.</summary>
    public static Vector3 UnsetGravity => Vector3.NaN;

    public float MaxSpeed { get; set; } = 3;

    /// <summary>How far short of a goal that it can reach the agent halts.</summary>
    public float StoppingDistance { get; set; } = ArrivalDistance;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 420;

    /// <summary>A stopped agent keeps its path, and still falls.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Gravity { get; set; } = UnsetGravity;

    /// <summary>The end of the last path that was handed over together with its destination.</summary>
    public Vector3? Destination { get; private set; }

    /// <summary>Infinite without a path.</summary>
    public float RemainingDistance =>
        _path is null
            ? float.PositiveInfinity
            : (_legEnd - Transform.Position).Horizontal.Length() + _lengthBeyondNextPoint;

    /// <summary>
    /// Adds a velocity from outside, such as a push, to the next step's move. One move for both spares a crowd a second
    /// look round the neighbourhood for every walker that is pushed.
    /// </summary>
    public void Carry(Vector3 velocity) => _carried += velocity;

    public void SetPath(GroundPath path, bool takeDestination)
    {
        if (path.HasError)
            return;

        _path = path;
        _isPartial = path.IsPartial;
        _reviewedVersion = path.GraphVersion;
        HeadFor(1);
        if (takeDestination)
            Destination = path.Points[^1];
    }

    /// <summary>The present facing turned toward the direction, about the vertical.</summary>
    public Quaternion SimulateRotationTowards(Vector3 direction, float maxDegrees) =>
        direction.Horizontal.Normalized == Vector3.Zero
            ? Transform.Rotation
            : Transform.Rotation.Towards(Quaternion.Looking(direction.Horizontal), maxDegrees);

    internal static void StepAll()
    {
        List<PathAgent> agents = Running.Members();
        for (int i = 0; i < agents.Count; i++)
            Faults.Guard(agents[i], static agent => agent.Step());
    }

    protected override void OnEnabled()
    {
        _controller = SceneObject.Find<CharacterController>();
        _requester = SceneObject.Find<PathRequester>();
        Running.Add(this);
    }

    protected override void OnDisabled()
    {
        Running.NoteLeaver();

        // A push waits for no step that an agent at rest would take.
        _carried = Vector3.Zero;
    }

    private void Step()
    {
        Vector3 carried = _carried;
        _carried = Vector3.Zero;
        if (!IsRunning || _controller is not { IsRunning: true })
            return;

        Vector3 heading = IsStopped || _path is null ? Vector3.Zero : Steer();
        Quaternion? turned = heading == Vector3.Zero ? null : SimulateRotationTowards(heading, TurnSpeed * Time.Delta);
        float gravity = (Gravity.IsNumber ? Gravity : Physics.Gravity).Y;
        float fall = _controller.IsGrounded || gravity == 0 ? 0 : _velocity.Y;
        _velocity += (heading * MaxSpeed - _velocity.Horizontal).ClampedTo(Acceleration * Time.Delta);
        _velocity.Y = Math.Max(fall + gravity * Time.Delta, -FastestFall);
        _controller.Move((_velocity + carried) * Time.Delta);

        // Turned after the move, which is the same for an upright capsule, while the move has left the walker out of
        // date: in a crowd, telling everything below it and watching it that it has moved once rather than twice is a
        // good part of each step.
        if (turned is { } rotation)
            Transform.Rotation = rotation;

        if (_path is not null && (_untilReview -= Time.Delta) <= 0)
            Review(_path, isWalking: heading != Vector3.Zero);
    }

    private Vector3 Steer()
    {
        Vector3 position = Transform.Position;
        while (!_isLastLeg && IsAtOrPast(_legStart, _legEnd, position))
            HeadFor(_nextPoint + 1);
        if (RemainingDistance < (_isPartial ? ArrivalDistance : StoppingDistance))
            return Vector3.Zero;

        return (PointAhead(LookAhead) - position).Horizontal.Normalized;
    }

    /// <summary>In a crowd few get near a corner, so drawing level with it counts too.</summary>
    private static bool IsAtOrPast(Vector3 from, Vector3 corner, Vector3 position)
    {
        Vector3 offset = (position - corner).Horizontal;
        return offset.Length() < (Vector3.Dot(offset, corner - from) > 0 ? StrayDistance : CornerDistance);
    }

    /// <summary>On the present leg, that far beyond the point nearest to the walker.</summary>
    private Vector3 PointAhead(float distance)
    {
        Vector3 from = _legStart;
        Vector3 to = _legEnd;
        Vector3 leg = (to - from).Horizontal;
        float along = Vector3.Dot(Transform.Position - from, leg.Normalized) + distance;
        return Vector3.Lerp(
            from,
            to,
            along >= leg.Length() ? 1 : Math.Max(along, 0) / Math.Max(leg.Length(), Vectors.Tiny)
        );
    }

    private void HeadFor(int point)
    {
        Vector3[] points = _path!.Points;
        _nextPoint = point;
        _legStart = points[point - 1];
        _legEnd = points[point];
        _isLastLeg = point == points.Length - 1;
        _lengthBeyondNextPoint = _path.LengthFrom(point);
    }

    private void Review(GroundPath path, bool isWalking)
    {
        bool isStuck = isWalking && Vector3.Distance(Transform.Position, _reviewedAt) < MaxSpeed * ReviewInterval / 10;
        _untilReview = ReviewInterval;
        _reviewedAt = Transform.Position;
        if (NavGraph.Active is not { } graph || _requester is not { IsWaiting: false } || !_controller!.IsGrounded)
            return;

        bool hasChanged = path.IsPartial
            ? graph.Version != _reviewedVersion
            : graph.HasChangedUnder(path, _reviewedVersion);
        bool hasStrayed = (PointAhead(0) - Transform.Position).Horizontal.Length() > StrayDistance;
        _reviewedVersion = graph.Version;
        if (hasChanged || hasStrayed || isStuck)
        {
            _requester.Request(
                Transform.Position,
                path.Goal,
                _takeNewPlan ??= plan => SetPath(plan, takeDestination: false)
            );
        }
    }
}
