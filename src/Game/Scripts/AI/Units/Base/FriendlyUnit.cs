namespace Game.Scripts.AI.Units.Base;

/// <summary>The player's side, which also fights whoever holds a grudge against the player.</summary>
public class FriendlyUnit : Unit
{
    internal TargetType _targetType;

    public override TargetType TargetType => _targetType;

    public override IDamageable? FindTarget() => FindNearestInSight(enemyOf: TargetType.Player);
}
