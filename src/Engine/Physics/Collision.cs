using System.Runtime.InteropServices;

namespace Engine;

/// <param name="Point">On the receiver's surface, where that stands after the step.</param>
/// <param name="Normal">From the other collider toward the receiver.</param>
/// <param name="Impulse">What the receiver got here in this step, friction included.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Vector3 Impulse);

/// <summary>The beginning of a touch between two colliders, as one of them sees it.</summary>
public sealed class Collision
{
    private readonly List<ContactPoint> _contacts = [];

    // Noted with the report: a handler may take a collider off its body before the other side is told.
    private SceneObject? _ownBody;

    public Collider OwnCollider { get; private set; } = null!;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other body's object where there is a body, otherwise the other collider's.</summary>
    public SceneObject Other { get; private set; } = null!;

    /// <summary>The sum over the contacts.</summary>
    public Vector3 Impulse { get; private set; }

    /// <summary>At least one.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => CollectionsMarshal.AsSpan(_contacts);

    internal void Begin(Collider own, Collider other)
    {
        OwnCollider = own;
        _ownBody = own.Body?.SceneObject;
        Collider = other;
        Other = other.Body?.SceneObject ?? other.SceneObject;
        Impulse = Vector3.Zero;
        _contacts.Clear();
    }

    internal void Add(ContactPoint contact)
    {
        _contacts.Add(contact);
        Impulse += contact.Impulse;
    }

    internal void Deliver()
    {
        Reports.Deliver(
            ReportKind.Contact,
            OwnCollider.SceneObject,
            _ownBody,
            this,
            static (component, report) => component.ReceiveContact(report)
        );
        OwnCollider = null!;
        _ownBody = null;
        Collider = null!;
        Other = null!;
    }
}
