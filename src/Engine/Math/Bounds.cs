/*
 * Stores an axis-aligned box as two corners and derives centre and size from them. Operations
 * return new boxes, and Contains reuses Intersects by treating the point as a box of no size.
 * Callers must keep Min at or below Max on each axis, since nothing here sorts the corners.
 */
namespace Engine;

/// <summary>A box along the axes. Its faces count as inside.</summary>
public readonly record struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Min = center - size / 2;
        Max = center + size / 2;
    }

    public Vector3 Min { get; private init; }

    public Vector3 Max { get; private init; }

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size / 2;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new() { Min = min, Max = max };

    public bool Contains(Vector3 point) => Intersects(FromCorners(point, point));

    /// <summary>
    /// The ranges must meet on all three axes; 0 to 1 and 1 to 2 meet at 1.
    /// </summary>
    public bool Intersects(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>Meaningful only for boxes that intersect.</summary>
    public Bounds Intersection(in Bounds other) =>
        FromCorners(Vector3.Max(Min, other.Min), Vector3.Min(Max, other.Max));

    public Bounds Enclosing(in Bounds other) =>
        FromCorners(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public Bounds Shifted(Vector3 offset) => FromCorners(Min + offset, Max + offset);

    /// <summary>Larger by <paramref name="margin"/> on every side.</summary>
    public Bounds Grown(float margin) => FromCorners(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>
    /// Clamps each axis on its own: in a box from 0 to 2, an x of 5 becomes 2, while a point inside
    /// comes back unchanged.
    /// </summary>
    public Vector3 ClosestPoint(Vector3 point) => Vector3.MinNative(Vector3.MaxNative(point, Min), Max);

    public override string ToString() => $"centre {Center}, size {Size}";
}
