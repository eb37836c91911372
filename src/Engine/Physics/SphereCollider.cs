namespace Engine;

public sealed class SphereCollider : Collider
{
    /// <summary>In the object's own space; it follows the scale along x.</summary>
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override Solid Measure() =>
        Solid.Sphere(Transform.TransformPoint(Center), Radius * Transform.Scale.X);
}
