/*
 * Gives the collider base a world-space capsule, measured again after a setter passes a differing
 * value to Change.
 */
namespace Engine;

/// <summary>A capsule along the object's own y axis.</summary>
public class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    private protected virtual Vector3 Axis => Transform.Up;

    private protected override Solid Measure()
    {
        Vector3 center = Transform.TransformPoint(Center);
        float radius = Radius * Transform.Scale.X;
        // Height includes the round ends, so 2 with radius 0.5 at scale 1 leaves 0.5 each way; at
        // 0 both ends meet in the center.
        Vector3 half = Axis * Math.Max(0, Height * Transform.Scale.Y / 2 - radius);
        return Solid.Capsule(center - half, center + half, radius);
    }
}
