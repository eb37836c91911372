/*
 * Gives an object a box to collide with, whose half extents stay positive even under a negative
 * scale.
 */
namespace Engine;

public sealed class BoxCollider : Collider
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override Solid Measure() =>
        new(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Size * Transform.Scale) / 2, 0);
}
