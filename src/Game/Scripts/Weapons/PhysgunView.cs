/*
 * Links the six outcome events of Physgun to animator triggers, on top of what WeaponView already
 * plays. Handlers are attached on enabling and detached on disabling, and the two lists must stay
 * matched, or a re-enabled view would set a trigger twice for one event.
 */
using Game.Scripts.Weapons;

/// <summary>Turns the grabbing gun's results into animation triggers.</summary>
public class PhysgunView : WeaponView
{
    /// <summary>
    /// The trigger names must match those in the animator.
    /// </summary>
    public string OnSuccessGrabTriggerName = "OnSuccessGrab";
    public string OnFailGrabTriggerName = "OnFailGrab";
    public string OnSuccessFreezeTriggerName = "OnSuccessFreeze";
    public string OnFailFreezeTriggerName = "OnFailFreeze";
    public string OnSuccessThrowTriggerName = "OnSuccessThrow";
    public string OnFailThrowTriggerName = "OnFailThrow";

    /// <summary>
    /// The cast fails if the weapon on this object is of another type.
    /// </summary>
    private Physgun Gun => (Physgun)Weapon;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Gun.OnSuccessGrab += OnSuccessGrab;
        Gun.OnSuccessFreeze += OnSuccessFreeze;
        Gun.OnSuccessThrow += OnSuccessThrow;
        Gun.OnFailGrab += OnFailGrab;
        Gun.OnFailFreeze += OnFailFreeze;
        Gun.OnFailThrow += OnFailThrow;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Gun.OnSuccessGrab -= OnSuccessGrab;
        Gun.OnSuccessFreeze -= OnSuccessFreeze;
        Gun.OnSuccessThrow -= OnSuccessThrow;
        Gun.OnFailGrab -= OnFailGrab;
        Gun.OnFailFreeze -= OnFailFreeze;
        Gun.OnFailThrow -= OnFailThrow;
    }

    protected virtual void OnSuccessGrab() => animator.SetTrigger(OnSuccessGrabTriggerName);

    /// <summary>
    /// Plays when the load is dropped by releasing the primary button, since that is when Physgun
    /// raises the event.
    /// </summary>
    protected virtual void OnSuccessFreeze() => animator.SetTrigger(OnSuccessFreezeTriggerName);

    protected virtual void OnSuccessThrow() => animator.SetTrigger(OnSuccessThrowTriggerName);

    protected virtual void OnFailGrab() => animator.SetTrigger(OnFailGrabTriggerName);

    protected virtual void OnFailFreeze() => animator.SetTrigger(OnFailFreezeTriggerName);

    protected virtual void OnFailThrow() => animator.SetTrigger(OnFailThrowTriggerName);
}
