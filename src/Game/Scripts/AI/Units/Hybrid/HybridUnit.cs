namespace Game.Scripts.AI.Units.Hybrid;

/// <summary>A creature that keeps to itself until one of its kind is hurt.</summary>
public class HybridUnit : Unit
{
    // Searches never overlap in time, so all hybrids share these buffers.
    private static readonly IDamageable[] Enemies = new IDamageable[MAX_COLLIDERS];
    private static readonly float[] Reaches = new float[MAX_COLLIDERS];
    private static readonly int[] Turns = new int[MAX_COLLIDERS];

    public TargetType targetType;

    /// <summary>Its look on the minimap once its kind has turned on the player.</summary>
    public MapMarkerType hostileMarker = null!;

    internal float _attackCooldown = 1;
    internal float _attackDamage = 10;

    private MinimapTrackable? _trackable;

    public override TargetType TargetType => targetType;

    public float AttackCooldown => _attackCooldown;

    public float AttackDamage => _attackDamage;

    public bool IsHostileTo(TargetType kind) =>
        IsAggressiveTo(kind) || Relations.IsFirstAggressiveToSecond(targetType, kind);

    public override void TakeDamage(DamageData data)
    {
        if (IsInvincible || data.Amount <= 0)
            return;

        // A blast's later hits on a hybrid it has already killed must not start a grudge that nobody is left to end.
        if (data.DamageSource is Component { IsDestroyed: false } && ((IDamageable)this).IsNotNull())
        {
            Relations.SetFirstAggressiveToSecond(targetType, data.DamageSource.TargetType);
            if (data.DamageSource.TargetType == TargetType.Player)
                ShowAsHostile();
        }

        base.TakeDamage(data);
    }

    public override IDamageable? FindTarget() => FindNearestEnemy(CollidersInRange());

    protected override void OnStart()
    {
        base.OnStart();
        JoinKind();
    }

    protected void JoinKind()
    {
        Relations.AddToWatchList(this);
        StartRoutine(KeepMarker());
    }

    /// <summary>
    /// The enemy whose sight ray hits it nearest; of enemies hit equally near, the one met first among
    /// <paramref name="colliders"/>.
    /// </summary>
    protected IDamageable? FindNearestEnemy(ReadOnlySpan<Collider> colliders)
    {
        // Sight rays through a crowd are dear. So the enemies are tried by how near their colliders come, and once
        // none left comes nearer than the nearest hit so far, no ray could find a nearer one.
        int count = 0;
        foreach (Collider collider in colliders)
        {
            if (
                collider.SceneObject.TryGet(out IDamageable? other)
                && Resolve(other) != this
                && IsHostileTo(other.TargetType)
            )
            {
                Enemies[count] = other;
                Reaches[count] = NearestReach(Eye, other);
                Turns[count] = count;
                count++;
            }
        }

        Reaches.AsSpan(0, count).Sort(Turns.AsSpan(0, count));
        IDamageable? nearest = null;
        float least = float.MaxValue;
        int leastTurn = int.MaxValue;
        for (int i = 0; i < count && Reaches[i] <= least; i++)
        {
            int turn = Turns[i];
            if (
                HasClearLineOfSight(Eye, Enemies[turn], out float distance)
                && (distance < least || distance == least && turn < leastTurn)
            )
            {
                nearest = Enemies[turn];
                least = distance;
                leastTurn = turn;
            }
        }

        Array.Clear(Enemies, 0, count);
        return nearest;
    }

    private void ShowAsHostile() => _trackable?.marker?.Init(Transform, hostileMarker);

    private IEnumerator<Wait> KeepMarker()
    {
        yield return Wait.Frames(2);
        _trackable = SceneObject.Find<MinimapTrackable>();
        while (true)
        {
            if (IsHostileTo(TargetType.Player))
                ShowAsHostile();
            yield return Wait.Seconds(0.5f);
        }
    }
}
