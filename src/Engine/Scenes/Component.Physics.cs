using System.Reflection;

namespace Engine;

// These reach the components on a collider's object and on its body's object, after the physics step is solved.
public abstract partial class Component
{
    internal void ReceiveContact(Collision collision) => OnContact(collision);

    internal void ReceiveControllerHit(in ControllerHit hit) => OnControllerHit(hit);

    internal void ReceiveTrigger(Collider other, TriggerPhase phase)
    {
        if (phase == TriggerPhase.Stay)
            OnTriggerStay(other);
        else if (phase == TriggerPhase.Enter)
            OnTriggerEnter(other);
        else
            OnTriggerExit(other);
    }

    /// <summary>Two colliders have begun to touch. The report is reused once the call returns.</summary>
    protected virtual void OnContact(Collision collision) { }

    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In every step of an overlap, the first included.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when <paramref name="other"/> was disabled or destroyed inside the trigger.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>
    /// For each collider that a move of this object's character controller touched, when the move ends.
    /// </summary>
    protected virtual void OnControllerHit(in ControllerHit hit) { }

    /// <summary>The reports whose handlers <paramref name="type"/> overrides.</summary>
    internal static ReportKind ReportsOf(Type type)
    {
        return If(nameof(OnContact), ReportKind.Contact, typeof(Collision))
            | If(nameof(OnTriggerEnter), ReportKind.Trigger, typeof(Collider))
            | If(nameof(OnTriggerStay), ReportKind.Trigger, typeof(Collider))
            | If(nameof(OnTriggerExit), ReportKind.Trigger, typeof(Collider))
            | If(nameof(OnControllerHit), ReportKind.ControllerHit, typeof(ControllerHit).MakeByRefType());

        ReportKind If(string method, ReportKind report, Type parameter)
        {
            const BindingFlags Protected = BindingFlags.Instance | BindingFlags.NonPublic;
            return type.GetMethod(method, Protected, [parameter])!.DeclaringType == typeof(Component) ? 0 : report;
        }
    }
}
