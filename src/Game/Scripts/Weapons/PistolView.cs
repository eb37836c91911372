namespace Game.Scripts.Weapons;

public sealed class PistolView : WeaponView
{
    /// <summary>A hook for the reload animation.</summary>
    public void FinishReloading() { }
}
