namespace Game.Scripts.AI.Units.Base;

/// <summary>The side of the waves.</summary>
public class HostileUnit : Unit
{
    /// <summary>Taken when the unit's own search finds nobody.</summary>
    public IDamageable? defaultTarget;

    public int moneyForKill;

    internal Armor.Armor[] _armors = [];
    internal TargetType _targetType;

    private bool isDead;

    public override TargetType TargetType => _targetType;

    public bool CanHaveArmor => _armors.Length > 0;

    /// <summary>Kills the hostile units around a point, as a revive does.</summary>
    public static void KillAround(Vector3 center, float radius)
    {
        // A worn piece switches the hit box under it off, and must not save its wearer.
        foreach (Collider collider in Physics.OverlapSphere(center, radius, LayerMask.Of(Layers.Damageables)))
        {
            if (collider.SceneObject.TryGet(out IDamageable? part) && Resolve(part) is HostileUnit unit)
                unit.Die(Vector3.Zero);
        }
    }

    public void InitArmor(List<Waves.Armor> armors)
    {
        foreach (Armor.Armor piece in _armors)
        {
            foreach (Waves.Armor entry in armors.Where(entry => entry.type == piece.ArmorType))
            {
                piece.Init(entry.material);
                piece.SetActive(true);
            }
        }
    }

    public override void UpdateTarget()
    {
        base.UpdateTarget();
        if (!HasTarget && defaultTarget is Component { IsDestroyed: false })
            Target = defaultTarget;
    }

    public override void Die(Vector3 impulse)
    {
        if (isDead || IsInvincible)
            return;

        isDead = true;
        Wallet.Money += moneyForKill;
        base.Die(impulse);
    }
}
