namespace Game.Scripts.Weapons;

public sealed class RifleView : WeaponView
{
    /// <summary>A hook for the reload animation.</summary>
    public void FinishReloading() { }
}
