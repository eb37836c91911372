using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A solid as the solver sees it, in its body's frame.</summary>
internal sealed class SolidShape(Collider owner, Solid solid) : RigidBodyShape
{
    // A field, not a property: the narrow phase asks for support points many times a contact, and each read of a
    // property would copy the whole solid.
    private Solid _solid = solid;

    public Collider Owner { get; } = owner;

    public Solid Solid
    {
        get => _solid;
        set => _solid = value;
    }

    public override void SupportMap(in JVector direction, out JVector result)
    {
        ref readonly Solid solid = ref _solid;
        var toward = new Vector3(direction.X, direction.Y, direction.Z);
        Vector3 corner = solid.IsAligned
            ? Vector3.CopySign(solid.Half, toward)
            : solid.Rotation * Vector3.CopySign(solid.Half, Quaternion.Conjugate(solid.Rotation) * toward);
        Vector3 point =
            solid.Radius == 0
                ? solid.Center + corner
                : solid.Center + corner + Vector3.Normalize(toward) * solid.Radius;
        result = new JVector(point.X, point.Y, point.Z);
    }

    public override void GetCenter(out JVector point) => point = _solid.Center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion rotation = orientation;
        Bounds bounds = (
            _solid with
            {
                Center = (Vector3)position + rotation * _solid.Center,
                Rotation = rotation * _solid.Rotation,
            }
        ).Bounds;
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }
}
