/*
 * Flies by chasing a guide point along queued paths. The states call CircleAround, which feeds
 * legs through FindPathToAsync into Queue; TakeNextPath moves them to CurrentPath, and MoveOnPath
 * steers after them each frame. The physics step runs the bomb timer and the fighter logic, while
 * the states decide when to circle and when to bomb.
 */
using Game.Scripts.AI.Units.Hybrid;

namespace Game.Scripts;

/// <summary>
/// A hybrid that circles in the air and bombs its enemies. It never stops: without a path it flies straight on.
/// </summary>
public sealed class FlyingHybrid : HybridUnit
{
    private const float SmallestCircle = 2;

    public float speed = 5;
    public float rotationSpeed = 180;
    public float flyingAroundMaxDistance = 5;

    /// <summary>The world height of every circle.</summary>
    public float flyHeight = 40;

    public float bombardingDetectionRadius = 5;
    public float bombDropRadius = 2;
    public float intervalBetweenBombs = 2;
    public Transform bombSpawnPoint = null!;
    public Template<Bomb> bombTemplate = null!;
    public int circlePointsCount = 90;

    private float bombTimer;

    public Queue<WorldPath> Queue { get; } = [];

    public WorldPath? CurrentPath { get; private set; }

    /// <summary>
    /// How far the guide point has come, not the body, which may lag behind or cut corners.
    /// </summary>
    public float CurrentPathDistance { get; private set; }

    public bool IsPathFindingInProcess { get; private set; }

    /// <summary>
    /// Without a path the subtraction yields null, hence 0.
    /// </summary>
    public override float RemainingPathDistance => CurrentPath?.length - CurrentPathDistance ?? 0;

    /// <summary>Keeps of a searched path only the points that it takes to get round the blocks.</summary>
    public static WorldPath ProcessPath(WorldPath path)
    {
        Vector3[] points = path.points;
        if (points.Length <= 2)
            return path;

        List<Vector3> kept = [points[0]];
        for (int next = 1; next < points.Length; next++)
        {
            // Skips a point while both it and the one after are in clear view of the last kept
            // one. If A sees B and C but not D, then B is dropped and A, C, D remain. The last
            // point is always kept.
            while (next + 1 < points.Length && IsClear(kept[^1], points[next]) && IsClear(kept[^1], points[next + 1]))
                next++;
            kept.Add(points[next]);
        }

        return new WorldPath([.. kept], path.endReached);
    }

    public override void SetSpeedMultiplier(float multiplier) { }

    /// <summary>Looks straight down, all the way to the ground.</summary>
    public override IDamageable? FindTarget() =>
        FindNearestEnemy(
            AllTargetsInRange.AsSpan(
                0,
                Physics.OverlapCapsule(Eye, Eye.Horizontal, bombardingDetectionRadius, _targetMask, AllTargetsInRange)
            )
        );

    /// <summary>Queues one path. A request made while another runs is dropped.</summary>
    public async Task FindPathToAsync(Vector3 from, Vector3 target)
    {
        if (IsPathFindingInProcess)
            return;

        // Stays raised while the search is awaited, which also keeps FlyingAroundState from
        // starting another circle.
        IsPathFindingInProcess = true;
        Queue.Enqueue(
            IsClear(from, target)
                ? new WorldPath([from, target], endReached: true)
                : ProcessPath(
                    await Pathfinding3D.FindPath(
                        Int3.Round(from),
                        Int3.Round(target),
                        iterationsPerFrame: 100,
                        maxIterations: 1000
                    )
                )
        );
        IsPathFindingInProcess = false;
    }

    public void MoveOnPath()
    {
        // The condition itself advances the guide point, by speed times the frame time.
        if (CurrentPath is { } flown && (CurrentPathDistance += speed * Time.Delta) >= flown.length)
        {
            // Must be cleared first, since TakeNextPath acts only when there is no current path.
            CurrentPath = null;
            TakeNextPath(previousPoint: flown.LerpDistance(flown.length));
        }

        // A guide point almost on top of the body gives no usable direction, so the heading is
        // kept.
        if (
            CurrentPath?.SmoothLerpDistance(CurrentPathDistance) - Transform.Position is { } toGuide
            && toGuide.LengthSquared() > 0.001f
        )
        {
            RotateTowards(Quaternion.Looking(toGuide), rotationSpeed);
        }
        // Moves along its own heading rather than onto the path, so turns come out as curves.
        Transform.Position += Transform.Forward * speed * Time.Delta;
    }

    public void RotateTowards(Quaternion rotation, float speed) =>
        Transform.Rotation = Transform.Rotation.Towards(rotation, speed * Time.Delta);

    public void DropBomb()
    {
        if (bombTimer > 0 || !HasTarget)
            return;

        bombTimer = intervalBetweenBombs;
        // Appears straight above the target's aim point at the height of the spawn point, not
        // beneath the hybrid.
        Bomb bomb = bombTemplate.Create(
            Target.AimPoint() with
            {
                Y = bombSpawnPoint.Position.Y,
            },
            bombSpawnPoint.Rotation
        );
        // Keeps the bomb from striking its own bomber.
        Physics.IgnoreCollision(Collider, bomb.Collider);
    }

    internal void TakeNextPath(Vector3? previousPoint = null)
    {
        if (CurrentPath is null)
        {
            CurrentPath = Queue.TryDequeue(out WorldPath next) ? next with { previousPoint = previousPoint } : null;
            CurrentPathDistance = 0;
        }
    }

    /// <summary>Drops the present route for a circle of random size at flying height.</summary>
    internal async Task CircleAround(Vector3 center)
    {
        Queue.Clear();
        CurrentPath = null;
        float radius = Rng.Range(SmallestCircle, flyingAroundMaxDistance);
        Vector3 from = Transform.Position;
        // One leg more than the points: the first leads from the present position to the circle,
        // and the other 90, at 4 degrees each, close it. Searches may take several frames, so
        // death ends the loop.
        for (int i = 0; i <= circlePointsCount && !IsDestroyed; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / circlePointsCount);
            // Arguments are evaluated left to right, so the old start is passed before the new end
            // replaces it for the next leg.
            await FindPathToAsync(
                from,
                from = new Vector3(center.X + cos * radius, flyHeight, center.Z + sin * radius)
            );
        }
    }

    protected override void OnStart()
    {
        ComeToLife();
        SetState(new FlyingAroundState(this));
        JoinKind();
    }

    protected override void OnFrame() => MoveOnPath();

    protected override void OnPhysicsStep()
    {
        // May fall below zero; DropBomb sets it back to the full interval.
        bombTimer -= Time.Delta;
        FighterStep();
    }

    protected override void OnDrawGizmos()
    {
        const int Lines = 18;
        for (int i = 0; i < Lines; i++)
        {
            Vector3 outward = Quaternion.Euler(0, 360f * i / Lines, 0) * Vector3.UnitX;
            foreach (
                (float radius, Color color) in new[]
                {
                    (bombardingDetectionRadius, Color.Yellow),
                    (bombDropRadius, Color.Red),
                }
            )
            {
                Gizmos.Line(Eye + outward * radius, Eye.Horizontal + outward * radius, color);
            }
        }
    }

    /// <summary>
    /// The ray ends at the goal, so blocks beyond it do not count.
    /// </summary>
    private static bool IsClear(Vector3 from, Vector3 to) =>
        !Physics.Raycast(new Ray(from, to - from), Vector3.Distance(from, to), Layers.BlocksMask, out _);
}
