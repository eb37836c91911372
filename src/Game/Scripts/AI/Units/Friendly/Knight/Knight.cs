/*
 * Holds the knight's settings and starts him wandering; his states do the following and fighting.
 * They run in each physics step through FighterStep, without tracking sight, as no knight state
 * asks for it.
 */
namespace Game.Scripts.AI.Units.Friendly.Knight;

/// <summary>The player's swordsman.</summary>
public sealed class Knight : FriendlyUnit
{
    /// <summary>How far short of its target a knight stops.</summary>
    internal const float Gap = 0.5f;

    internal float _attackDamage = 10;
    internal float _attackCooldown = 1;

    public override TargetType TargetType => TargetType.Knight;

    public float AttackDamage => _attackDamage;

    public float AttackCooldown => _attackCooldown;

    protected override void OnStart()
    {
        base.OnStart();
        SetState(new KnightWalkingAroundState(this));
    }

    protected override void OnPhysicsStep() => FighterStep();
}
