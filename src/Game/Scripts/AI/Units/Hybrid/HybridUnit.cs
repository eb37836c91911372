namespace Game.Scripts.AI.Units.Hybrid;

/// <summary>A creature that keeps to itself until one of its kind is hurt.</summary>
public class HybridUnit : Unit
{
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

    protected IDamageable? FindNearestEnemy(ReadOnlySpan<Collider> colliders)
    {
        IDamageable? nearest = null;
        float least = float.MaxValue;
        foreach (Collider collider in colliders)
        {
            if (
                collider.SceneObject.TryGet(out IDamageable? other)
                && Resolve(other) != this
                && IsHostileTo(other.TargetType)
                && HasClearLineOfSight(Eye, other, out float distance)
                && distance < least
            )
            {
                nearest = other;
                least = distance;
            }
        }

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
