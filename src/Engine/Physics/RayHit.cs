namespace Engine;

/// <summary>Where a ray or a cast sphere met a collider. The normal points out of the collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>That of the collider's body where it has one, otherwise the collider's own.</summary>
    public Transform Transform => Collider.Body?.Transform ?? Collider.Transform;
}
