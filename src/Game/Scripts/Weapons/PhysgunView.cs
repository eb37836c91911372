using Game.Scripts.Weapons;

/// <summary>Turns the grabbing gun's results into animation triggers.</summary>
public sealed class PhysgunView : WeaponView
{
    public string OnSuccessGrabTriggerName = "OnSuccessGrab", OnFailGrabTriggerName = "OnFailGrab";
    public string OnSuccessFreezeTriggerName = "OnSuccessFreeze", OnFailFreezeTriggerName = "OnFailFreeze";
    public string OnSuccessThrowTriggerName = "OnSuccessThrow", OnFailThrowTriggerName = "OnFailThrow";

    protected override void OnCreated()
    {
        var gun = (Physgun)Weapon;
        gun.OnSuccessGrab += () => animator.SetTrigger(OnSuccessGrabTriggerName);
        gun.OnSuccessFreeze += () => animator.SetTrigger(OnSuccessFreezeTriggerName);
        gun.OnSuccessThrow += () => animator.SetTrigger(OnSuccessThrowTriggerName);
        gun.OnFailGrab += () => animator.SetTrigger(OnFailGrabTriggerName);
        gun.OnFailFreeze += () => animator.SetTrigger(OnFailFreezeTriggerName);
        gun.OnFailThrow += () => animator.SetTrigger(OnFailThrowTriggerName);
    }
}
