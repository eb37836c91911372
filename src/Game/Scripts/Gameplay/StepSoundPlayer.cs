namespace Game.Scripts;

/// <summary>What a walk animation's footfalls call.</summary>
public sealed class StepSoundPlayer : Component
{
    internal Unit _unit = null!;

    public void PlayStepSound() => _unit.PlayStepSound();
}
