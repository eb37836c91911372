namespace Game.Scripts;

/// <summary>One hit.</summary>
public record struct DamageData(
    float Amount,
    Vector3 Direction,
    float ForceMagnitude,
    IDamageable? DamageSource,
    DamageType DamageType
);
