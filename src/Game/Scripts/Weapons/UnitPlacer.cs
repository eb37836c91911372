using Game.Scripts.Weapons;

/// <summary>Puts a unit where its ghost stands. It needs a balance above the cost, not just equal to it.</summary>
public sealed class UnitPlacer : PlacingTool
{
    internal Template<Unit> _unit = null!;
    internal Template<SceneObject> _ghostTemplate = null!;

    public override void Shoot()
    {
        if (!TakePress() || Cost >= Wallet.Money || MobPlacerSingleton.Instance.PlaceMob(_unit) is not { } unit)
            return;

        Wallet.Money -= Cost;
        ObjectUsageManager.Add(unit.TargetType);
        MoneySpentManager.Add(unit.TargetType, Cost);
        base.Shoot();
    }

    protected override void OnEquip()
    {
        base.OnEquip();
        MobPlacerSingleton.Instance.Activate(_ghostTemplate, Cost);
    }

    protected override void OnUnequip()
    {
        base.OnUnequip();
        MobPlacerSingleton.Instance.Deactivate();
    }
}
