namespace Game.Scripts;

/// <summary>Damage that a loose piece deals for each unit of impulse.</summary>
public sealed class BlocksDamageConfig
{
    public float UnitsDamageMultiplier = 0.1f;
    public float OtherBlocksDamageMultiplier = 0.25f;
}
