namespace Game.Scripts.AI.Units.Base;

// Whom a unit attacks, and whether it can see them.
public abstract partial class Unit
{
    public const int MAX_COLLIDERS = 128;

    // Queries never overlap in time, so all units share one set of buffers.
    private static readonly Collider[] _results = new Collider[MAX_COLLIDERS];
    private static readonly RayHit[] _raycastResults = new RayHit[MAX_COLLIDERS];
    private static readonly List<IDamageable> Candidates = [];
    private static readonly LayerMask LongSightLayers = new(0x0FFFFFFF);
    private static readonly LayerMask CloseSightLayers = LayerMask.Of(
        Layers.Blocks,
        Layers.Damageables,
        Layers.FriendlyDamageables
    );

    // What the sight ray being cast looks for: it need reach no farther than that, or than what hides it.
    private static IDamageable? _sought;
    private static readonly Func<Collider, bool> EndsSight = collider =>
        !DamageableUtils.TryGetValidDamageable(collider.SceneObject, out IDamageable? seen) || IsPartOf(seen, _sought);

    public TargetType[] aggressiveToTargets = [];

    internal float _detectionRadius = 10;
    internal LayerMask _targetMask;

    static Unit() => GameLoop.OnExit(() => _lastAstarReset = 0);

    public IDamageable? Target { get; set; }

    /// <summary>A dead or destroyed target is none.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(Target))]
    public bool HasTarget => Target.IsNotNull() && Target.Transform is not null;

    /// <summary>What <see cref="CanSeeTarget"/> answered on the last slot, for the units that track it.</summary>
    public bool SeesTarget { get; private set; }

    public virtual TargetType[] AggressiveToTargets => aggressiveToTargets;

    public LayerMask TargetMask => _targetMask;

    public Collider[] AllTargetsInRange => _results;

    public virtual float DistanceToTarget => MathF.Sqrt(SquaredDistanceToTarget);

    public virtual float SquaredDistanceToTarget => Vector3.DistanceSquared(TargetPosition, Transform.Position);

    public virtual Vector3 DirectionToTarget => (TargetPosition - Transform.Position).Normalized;

    internal Vector3 TargetPosition => Target!.Transform!.Position;

    internal Vector3 Eye => Transform.Position + Vector3.Up * 1.5f;

    protected static HybridUnitsRelations Relations => HybridUnitsRelations.Instance;

    /// <summary>The unit behind an armour piece or a hit box; anything else stands for itself.</summary>
    public static IDamageable Resolve(IDamageable part) =>
        part switch
        {
            Armor.Armor armor => armor.CoveredHitbox.Unit,
            UnitHitbox hitbox => hitbox.Unit,
            _ => part,
        };

    /// <summary>Whether <paramref name="seen"/> is <paramref name="whole"/>, or its armour or a hit box of it.</summary>
    private static bool IsPartOf(IDamageable seen, IDamageable? whole) => seen == whole || Resolve(seen) == whole;

    public bool IsAggressiveTo(TargetType type) => Array.IndexOf(aggressiveToTargets, type) >= 0;

    public virtual void UpdateTarget()
    {
        if (IsOwnSlot)
            Target = FindTarget();
    }

    public virtual IDamageable? FindTarget() => FindNearestInSight(enemyOf: TargetType);

    /// <summary>Reaches as far as the unit detects, and looks through every other damageable.</summary>
    public bool HasClearLineOfSight(Vector3 from, IDamageable? damageable, out float distance)
    {
        distance = 0;
        if (damageable.IsNull() || damageable.Transform is null)
            return false;

        _sought = damageable;
        var ray = new Ray(from, damageable.AimPoint() - from);
        int count = Physics.RaycastAll(ray, _detectionRadius, LongSightLayers, _raycastResults, EndsSight);
        _sought = null;
        foreach (RayHit hit in _raycastResults.AsSpan(0, count))
        {
            if (!DamageableUtils.TryGetValidDamageable(hit.Collider.SceneObject, out IDamageable? seen))
                return false;
            if (!IsPartOf(seen, damageable))
                continue;

            distance = hit.Distance;
            return true;
        }

        return false;
    }

    /// <summary>Reaches as far as the unit attacks, and is blocked by anything in between.</summary>
    public bool CanSeeTarget()
    {
        if (!HasTarget)
            return false;

        Gizmos.Line(Eye, Eye + (Target.AimPoint() - Eye).Normalized * _attackRange, Color.Blue, seconds: 5);
        foreach (RayHit hit in Look(Eye, Target, _attackRange, CloseSightLayers))
        {
            IDamageable? seen = hit.Collider.SceneObject.Find<IDamageable>();
            if (seen is null || Resolve(seen) != this)
                return seen?.Transform is not null && Resolve(seen).Transform == Resolve(Target).Transform;
        }

        return false;
    }

    /// <summary>
    /// Takes those it is aggressive to and those with a grudge against <paramref name="enemyOf"/>. Only a candidate
    /// nearer than all found before it is kept, and of that chain the nearest one in sight wins.
    /// </summary>
    protected IDamageable? FindNearestInSight(TargetType enemyOf)
    {
        float nearest = float.MaxValue;
        string names = "";
        foreach (Collider collider in CollidersInRange())
        {
            if (
                !collider.SceneObject.TryGet(out IDamageable? part)
                || !(IsAggressiveTo(part.TargetType) || Relations.IsFirstAggressiveToSecond(part.TargetType, enemyOf))
                || Resolve(part) is not { Transform: not null } candidate
                || candidate == this
            )
            {
                continue;
            }

            float distance = Vector3.DistanceSquared(candidate.AimPoint(), Transform.Position + Center);
            if (distance >= nearest)
                continue;

            nearest = distance;
            Candidates.Add(candidate);
            names += debugLog ? $"{candidate.SceneObject} {distance} " : "";
        }

        Log(names);
        IDamageable? chosen = null;
        for (int i = Candidates.Count - 1; i >= 0 && chosen is null; i--)
            chosen = HasClearLineOfSight(Eye, Candidates[i], out _) ? Candidates[i] : null;
        Candidates.Clear();
        if (debugLog && chosen is not null)
            Log($"Selected as target: {chosen.SceneObject}");
        return chosen;
    }

    /// <summary>
    /// No nearer than this does a ray from <paramref name="from"/> meet what <see cref="HasClearLineOfSight"/> takes
    /// for <paramref name="part"/>. A unit may be seen on any of its hit boxes and armour pieces, wherever they hang,
    /// so for a unit it is 0; any other part is seen on its own object's colliders alone.
    /// </summary>
    protected static float NearestReach(Vector3 from, IDamageable part)
    {
        // Less a little for the rounding of a turned box's hit point, which may fall just outside its bounds.
        const float Rounding = 1e-3f;
        if (part is Unit or not Component)
            return 0;

        float nearest = float.MaxValue;
        IReadOnlyList<Component> components = ((Component)part).SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider collider)
                nearest = Math.Min(nearest, Vector3.Distance(from, collider.Bounds.ClosestPoint(from)) - Rounding);
        }

        return Math.Max(nearest, 0);
    }

    protected ReadOnlySpan<Collider> CollidersInRange() =>
        _results.AsSpan(0, Physics.OverlapSphere(Eye, _detectionRadius, _targetMask, _results));

    private static ReadOnlySpan<RayHit> Look(Vector3 from, IDamageable at, float range, LayerMask layers) =>
        _raycastResults.AsSpan(
            0,
            Physics.RaycastAll(new Ray(from, at.AimPoint() - from), range, layers, _raycastResults)
        );
}
