namespace Game.Scripts.AI.Units.Hybrid;

/// <summary>A hybrid that walks, and fights at close range.</summary>
public sealed class Kervish : HybridUnit
{
    protected override void OnStart()
    {
        base.OnStart();
        SetState(new HybridWalkingAroundState(this));
    }

    protected override void OnPhysicsStep() => FighterStep();
}
