using Game.Scripts.Weapons.Projectile;

namespace Game.Scripts.AI.Units.Hostile.Skeleton;

/// <summary>The archer of the waves: walks until its target is in range and in sight, then stands and shoots.</summary>
public class Skeleton : HostileUnit
{
    internal float _attackDamage = 10;
    internal float _attackCooldown = 1;

    /// <summary>Degrees of aim error on each side.</summary>
    internal float _spreadAngle = 5;

    internal float _arrowSpeed = 50;
    internal SoundConfig? _bowstringPullSound;

    public override TargetType TargetType => TargetType.Skeleton;

    public float AttackDamage => _attackDamage;

    public float AttackCooldown => _attackCooldown;

    public float ArrowSpeed => _arrowSpeed;

    public SoundConfig? BowstringPullSound => _bowstringPullSound;

    public virtual void ShootAtTarget()
    {
        if (!HasTarget)
            return;

        Projectile.Loose(
            this,
            Eye,
            Projectile.AimWithSpread(Target.AimPoint() - Eye, _spreadAngle),
            lead: 1,
            _arrowSpeed,
            _attackDamage
        );
        Play(_attackSound);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetState(new SkeletonWalkingAroundState(this));
    }

    protected override void OnPhysicsStep() => FighterStep(tracksSight: true);
}
