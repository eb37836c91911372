/*
 * Passes a hit on one body part to the unit it belongs to, scaling the damage first. TakeDamage
 * foretells a killing hit from the unit's health, so that the death effect and sound start before
 * the unit itself handles the damage. When the unit dies, the part switches itself off and is
 * destroyed.
 */
namespace Game.Scripts;

/// <summary>One body part of a unit, which scales the damage that it takes.</summary>
public sealed class UnitHitbox : DamageablePart
{
    internal Unit _unit = null!;
    internal float _damageMultiplier = 1;
    internal TargetType _targetType;

    /// <summary>Shown at the spawn point by a killing hit.</summary>
    internal Template<SceneObject>? _deathVfx;

    internal Transform? _vfxSpawnpoint;

    public Unit Unit => _unit;

    public override TargetType TargetType => _targetType;

    public bool IsActive
    {
        get;
        set
        {
            Enabled = field = value;
            SceneObject.Find<Collider>()?.Enabled = value;
        }
    } = true;

    protected override IDamageable Whole => _unit;

    public override void TakeDamage(DamageData data)
    {
        if (!IsActive)
            return;

        data.Amount *= _damageMultiplier;
        // Health has to be read before the unit takes the damage: 10 health and a hit of 6 on a
        // part that doubles it give 10 − 12 = −2, a kill.
        if (_unit.Health - data.Amount <= 0 && _deathVfx is not null && _vfxSpawnpoint is not null)
        {
            _deathVfx.Create(_vfxSpawnpoint.Position, _vfxSpawnpoint.Rotation);
            if (data.DamageSource?.SceneObject?.Has<Player>() == true)
                SoundsManager.Instance.Play(_unit.CriticalHitSound, Transform.Position);
        }

        _unit.TakeDamage(data);
    }

    protected override void OnEnabled() => _unit.OnDeath += Remove;

    protected override void OnDisabled() => _unit.OnDeath -= Remove;

    private void Remove()
    {
        IsActive = false;
        DestroyComponent();
    }
}
