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

internal sealed class HybridWalkingAroundState(Kervish context) : WalkingAroundState(context)
{
    protected override UnitState Follow() => new HybridFollowingState(context);
}
