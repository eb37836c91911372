using Game.Scripts.AI.Units.Hostile.Creeper;

namespace Game.Scripts.AI.Units.Creeper;

/// <summary>Blows itself up near its target, where its path ends, or when it is stuck.</summary>
public sealed class Creeper : HostileUnit
{
    internal Template<ExplosionObject> _explosionTemplate = null!;
    internal float _damage = 10;
    internal float _explosionRadius = 5;
    internal float _explosionCancelDistance = 5;
    internal float _explosionDelay = 1;
    internal float _stuckTimeToExplode = 5;
    internal SoundConfig? _gettingReadyToExplodeSound;

    public override TargetType TargetType => TargetType.Creeper;

    /// <summary>The distance at which the fuse is lit; squared from the start step on.</summary>
    public float ExplosionRadius => _explosionRadius;

    public float ExplosionCancelDistance => _explosionCancelDistance;

    public float ExplosionDelay => _explosionDelay;

    public float StuckTimeToExplode => _stuckTimeToExplode;

    public SoundConfig? GettingReadyToExplodeSound => _gettingReadyToExplodeSound;

    public void Explode()
    {
        ExplosionObject explosion = _explosionTemplate.Create(Transform.Position);
        explosion.owner = SceneObject;
        explosion.maxDamage = _damage;
        Die(Vector3.Up * _damage);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetState(new CreeperFollowingState(this));
        _explosionRadius *= _explosionRadius;
    }

    protected override void OnPhysicsStep() => FighterStep();
}
