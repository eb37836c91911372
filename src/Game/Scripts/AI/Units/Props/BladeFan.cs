/*
 * Turns the rod every frame and, while enabled, listens to its blades. A reported hit pushes the
 * victim away from the rod, damages it, and then costs the fan 1 through its own TakeDamage.
 */
namespace Game.Scripts.AI;

/// <summary>
/// A spinning trap that throws back and cuts whatever its blades meet, and wears down by 1 with each cut.
/// </summary>
public sealed class BladeFan : FriendlyUnit
{
    private const float PlayerShare = 0.25f;

    internal Blade[] _blades = [];
    internal Transform _rod = null!;

    /// <summary>Degrees a second.</summary>
    internal float _rotationSpeed = 90;

    internal float _throwbackForce = 20;
    internal float _damage = 50;

    public override TargetType TargetType => TargetType.BladeFan;

    protected override void OnEnabled() =>
        Array.ForEach(_blades, blade => blade.OnCollideDamageable += OnCollideDamageable);

    protected override void OnDisabled() =>
        Array.ForEach(_blades, blade => blade.OnCollideDamageable -= OnCollideDamageable);

    protected override void OnFrame() => _rod.Rotate(0, _rotationSpeed * Time.Delta, 0);

    /// <summary>
    /// The direction runs from the rod, not from the blade that hit, and is used for both the push
    /// and the damage. With the default 50, a player takes 50 * 0.25 = 12.5.
    /// </summary>
    private void OnCollideDamageable(IDamageable victim)
    {
        // The blades can meet the fan itself, which must not cut itself.
        if (victim == this)
            return;

        Engine.Log.Info($"{victim.SceneObject} && {victim.TargetType}");
        Vector3 away = (victim.Transform!.Position - _rod.Position).Normalized;
        victim.AddImpulse(away, _throwbackForce);
        float damage = victim.TargetType == TargetType.Player ? _damage * PlayerShare : _damage;
        victim.TakeDamage(new DamageData(damage, away, _throwbackForce, this, DamageType.Melee));
        TakeDamage(new DamageData(1, Vector3.Zero, 0, this, DamageType.Melee));
    }
}
