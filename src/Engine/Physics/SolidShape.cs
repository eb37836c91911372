using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A solid as the solver sees it, in its body's frame.</summary>
internal sealed class SolidShape(Collider owner, Solid solid) : RigidBodyShape
{
    public Collider Owner { get; } = owner;

    public Solid Solid { get; set; } = solid;

    public override void SupportMap(in JVector direction, out JVector result)
    {
        Solid solid = Solid;
        Vector3 corner = solid.IsAligned
            ? Vector3.CopySign(solid.Half, direction)
            : solid.Rotation * Vector3.CopySign(solid.Half, Quaternion.Conjugate(solid.Rotation) * (Vector3)direction);
        result =
            solid.Radius == 0
                ? solid.Center + corner
                : solid.Center + corner + Vector3.Normalize(direction) * solid.Radius;
    }

    public override void GetCenter(out JVector point) => point = Solid.Center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Quaternion rotation = orientation;
        Bounds bounds = (
            Solid with
            {
                Center = (Vector3)position + rotation * Solid.Center,
                Rotation = rotation * Solid.Rotation,
            }
        ).Bounds;
        box = new JBoundingBox(bounds.Min, bounds.Max);
    }
}
