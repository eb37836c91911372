using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Every point within <paramref name="Radius"/> of a core box. A box has no radius, a capsule's core is a line and a
/// sphere's a point, so one set of tests serves all three.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 Half, float Radius)
{
    public Solid(in Bounds box)
        : this(box.Center, Quaternion.Identity, box.Extents, 0) { }

    public bool IsAligned => Rotation.W == 1;

    /// <summary>Radius of the largest sphere that fits inside.</summary>
    public float Thickness => Math.Min(Half.X, Math.Min(Half.Y, Half.Z)) + Radius;

    public Bounds Bounds
    {
        get
        {
            Vector3 reach = Half;
            if (!IsAligned)
            {
                var axes = Matrix4x4.CreateFromQuaternion(Rotation);
                reach = (
                    Vector4.Abs(axes.X) * Half.X + Vector4.Abs(axes.Y) * Half.Y + Vector4.Abs(axes.Z) * Half.Z
                ).AsVector3();
            }

            return Bounds.FromCorners(Center - reach, Center + reach).Grown(Radius);
        }
    }

    public static Solid Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public static Solid Capsule(Vector3 from, Vector3 to, float radius)
    {
        Vector3 half = (to - from) / 2;
        bool isUpright = half.Horizontal.LengthSquared() < Vectors.Tiny * Vectors.Tiny;
        Quaternion rotation = isUpright ? Quaternion.Identity : Quaternion.Between(Vector3.UnitY, half);
        return new Solid(from + half, rotation, new Vector3(0, half.Length(), 0), radius);
    }

    /// <summary>The same solid as seen from a frame with that origin and rotation.</summary>
    public Solid RelativeTo(Vector3 origin, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        return this with { Center = inverse * (Center - origin), Rotation = inverse * Rotation };
    }

    /// <summary>Equal but for the rounding that a trip through world space leaves.</summary>
    public bool Resembles(in Solid other)
    {
        const float Tolerance = 1e-3f;
        return Vector3.Distance(Center, other.Center) + Vector3.Distance(Half, other.Half) < Tolerance
            && Math.Abs(Radius - other.Radius) < Tolerance
            && Math.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1 - Vectors.Tiny;
    }

    public bool Overlaps(in Solid other) =>
        CoreGap(other).LengthSquared() <= (Radius + other.Radius) * (Radius + other.Radius);

    /// <summary>
    /// The shortest move that takes this solid out of <paramref name="other"/>; zero when they are apart.
    /// </summary>
    public Vector3 WayOutOf(in Solid other)
    {
        Vector3 gap = CoreGap(other);
        if (gap.Length() is > Vectors.Tiny and var distance)
            return gap / distance * Math.Max(0, Radius + other.Radius - distance);

        // The cores themselves meet: leave through the other's nearest face.
        Solid local = RelativeTo(other.Center, other.Rotation);
        Vector3 depth = local.Bounds.Extents + other.Half + new Vector3(other.Radius) - Vector3.Abs(local.Center);
        return other.Rotation * Vector3.CopySign(AlongAxis(depth, IndexOfLeast(depth)), local.Center);
    }

    /// <summary>Where a sphere moving along the ray first touches. One that starts in touch finds nothing.</summary>
    public bool Cast(in Ray ray, float sphereRadius, float maxDistance, out float distance, out Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(Rotation);
        Vector3 origin = inverse * (ray.Origin - Center);
        Vector3 direction = inverse * ray.Direction;
        float radius = Radius + sphereRadius;
        var core = Bounds.FromCorners(-Half, Half);

        bool isHit = Crosses(core.Grown(radius), origin, Vector3.One / direction, maxDistance, out Vector3 entries);
        int face = IndexOfLeast(-entries);
        distance = entries[face];
        normal = Rotation * AlongAxis(Vector3.CopySign(Vector3.One, -direction), face);
        if (!isHit || radius == 0)
            return isHit && distance >= 0;
        if (Vector3.Distance(origin, core.ClosestPoint(origin)) <= radius)
            return false;

        // Newton's method on the distance to the core, which is convex along the ray and so is never overshot.
        const int MostSteps = 16;
        const float Touching = 1e-4f;
        distance = Math.Max(distance, 0);
        for (int step = 0; step < MostSteps && distance <= maxDistance; step++)
        {
            Vector3 point = origin + direction * distance;
            Vector3 away = point - core.ClosestPoint(point);
            float clearance = away.Length() - radius;
            float closing = -Vector3.Dot(direction, away.Normalized);
            normal = Rotation * away.Normalized;
            if (closing <= 0 || clearance < Touching)
                return closing > 0;
            distance += clearance / closing;
        }

        return false;
    }

    /// <summary>
    /// The slab test. <paramref name="entries"/> is how far along the ray it enters each axis's slab.
    /// </summary>
    public static bool Crosses(
        in Bounds box,
        Vector3 origin,
        Vector3 inverseDirection,
        float maxDistance,
        out Vector3 entries
    )
    {
        Vector3 toMin = (box.Min - origin) * inverseDirection;
        Vector3 toMax = (box.Max - origin) * inverseDirection;

        // A ray that runs exactly along a face gives NaN there. It counts as inside, or it could slip through the seam
        // between two boxes.
        entries = Vector3.MaxNumber(Vector3.Min(toMin, toMax), new Vector3(float.MinValue));
        Vector3 exits = Vector3.MinNumber(Vector3.Max(toMin, toMax), new Vector3(float.MaxValue));
        float entry = float.MaxNative(entries.X, float.MaxNative(entries.Y, entries.Z));
        float exit = float.MinNative(exits.X, float.MinNative(exits.Y, exits.Z));
        return entry <= exit && exit > 0 && entry <= maxDistance;
    }

    private static int IndexOfLeast(Vector3 v) =>
        v.X <= v.Y && v.X <= v.Z ? 0
        : v.Y <= v.Z ? 1
        : 2;

    private static Vector3 AlongAxis(Vector3 v, int axis) => Vector3.Zero.WithElement(axis, v[axis]);

    /// <summary>From the other core's nearest point to this one's; zero when they meet.</summary>
    private Vector3 CoreGap(in Solid other)
    {
        if (IsAligned && other.IsAligned)
        {
            Vector3 apart = Center - other.Center;
            return Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(apart) - Half - other.Half, Vector3.Zero), apart);
        }

        // A sphere and a turned box, as when a unit looks round itself for hit boxes: the box's nearest point is found
        // exactly and at once, where the general search only comes near it step by step.
        if (other.Half == Vector3.Zero)
            return -FromCoreTo(other.Center);
        if (Half == Vector3.Zero)
            return other.FromCoreTo(Center);

        Solid local = other.RelativeTo(Center, Rotation);
        return NarrowPhase.Distance(
            new Core(Half),
            new Core(other.Half),
            local.Rotation,
            local.Center,
            out JVector own,
            out JVector others,
            out _,
            out _
        )
            ? Rotation * (Vector3)(own - others)
            : Vector3.Zero;
    }

    /// <summary>From the core's nearest point to <paramref name="point"/>; zero when the point is in the core.</summary>
    private Vector3 FromCoreTo(Vector3 point)
    {
        Vector3 local = Quaternion.Conjugate(Rotation) * (point - Center);
        return Rotation * (local - Vector3.Clamp(local, -Half, Half));
    }

    private readonly struct Core(Vector3 half) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = Vector3.CopySign(half, direction);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
