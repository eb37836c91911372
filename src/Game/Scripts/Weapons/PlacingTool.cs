using Game.Scripts.MobileControls;

namespace Game.Scripts.Weapons;

/// <summary>
/// A tool that spends coins to put something into the level. On a touch screen it aims where the finger is.
/// </summary>
public abstract class PlacingTool : Weapon
{
    public static Ray PlacingRay => IsDesktop ? Aim : MobileInput.Instance.TouchRay;

    public int Cost => associatedItem.cost;
}
