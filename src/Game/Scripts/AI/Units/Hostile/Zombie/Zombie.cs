namespace Game.Scripts.AI.Units.Hostile.Zombie;

/// <summary>Walks up to its target and strikes it, and digs when its path runs out.</summary>
public sealed class Zombie : HostileUnit
{
    internal float _attackDamage = 10;
    internal float _attackCooldown = 1;
    internal SoundConfig? _blockDestroySound;

    public override TargetType TargetType => TargetType.Zombie;

    public float AttackDamage => _attackDamage;

    public float AttackCooldown => _attackCooldown;

    public SoundConfig? BlockDestroySound => _blockDestroySound;

    protected override void OnStart()
    {
        base.OnStart();
        SetState(new ZombieWalkingAroundState(this));
    }

    protected override void OnPhysicsStep() => FighterStep(tracksSight: true);
}
