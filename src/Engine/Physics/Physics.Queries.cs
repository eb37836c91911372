namespace Engine;

// Queries see transforms as they stand now. A ray or sphere ignores a collider that it starts inside.
public static partial class Physics
{
    private const float LongestCast = 1000;

    /// <summary>A cast looks for colliders one stretch at a time, so a near hit ends it early.</summary>
    private const float Stretch = 6;
    private const float BoundsSlack = 1e-3f;

    public static bool Raycast(
        Ray ray,
        float maxDistance,
        LayerMask layers,
        out RayHit hit,
        bool includeTriggers = false
    ) => SphereCast(ray, 0, maxDistance, layers, out hit, includeTriggers);

    public static bool SphereCast(
        Ray ray,
        float radius,
        float maxDistance,
        LayerMask layers,
        out RayHit hit,
        bool includeTriggers = false
    )
    {
        hit = default;
        return Cast(ray, radius, maxDistance, new Filter(layers, includeTriggers), new Span<RayHit>(ref hit)) > 0;
    }

    /// <summary>Writes one hit for each collider, nearest first, as many as fit, and returns their number.</summary>
    public static int RaycastAll(
        Ray ray,
        float maxDistance,
        LayerMask layers,
        Span<RayHit> hits,
        bool includeTriggers = false
    ) => Cast(ray, 0, maxDistance, new Filter(layers, includeTriggers), hits);

    /// <summary>
    /// As <see cref="RaycastAll(Ray, float, LayerMask, Span{RayHit}, bool)"/> up to the nearest collider for which
    /// <paramref name="endsLook"/> holds, that one included; of what lies beyond it some hits may be missing.
    /// </summary>
    public static int RaycastAll(
        Ray ray,
        float maxDistance,
        LayerMask layers,
        Span<RayHit> hits,
        Func<Collider, bool> endsLook
    ) => Cast(ray, 0, maxDistance, new Filter(layers, IncludesTriggers: false), hits, endsLook);

    /// <summary>
    /// Writes as many overlapping colliders as fit, in no particular order, and returns their number.
    /// </summary>
    public static int OverlapSphere(
        Vector3 center,
        float radius,
        LayerMask layers,
        Span<Collider> found,
        bool includeTriggers = false
    ) => Overlap(Solid.Sphere(center, radius), new Filter(layers, includeTriggers), found);

    /// <summary>Every overlapping collider, however many there are.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, LayerMask layers, bool includeTriggers = false)
    {
        var found = new Collider[
            Grid.Find(Solid.Sphere(center, radius).Bounds, layers, includesTriggers: includeTriggers).Length
        ];
        return found[..OverlapSphere(center, radius, layers, found, includeTriggers)];
    }

    /// <inheritdoc cref="OverlapSphere(Vector3, float, LayerMask, Span{Collider}, bool)"/>
    public static int OverlapBox(Bounds box, LayerMask layers, Span<Collider> found, bool includeTriggers = false) =>
        Overlap(new Solid(box), new Filter(layers, includeTriggers), found);

    /// <inheritdoc cref="OverlapSphere(Vector3, float, LayerMask, Span{Collider}, bool)"/>
    public static int OverlapCapsule(
        Vector3 from,
        Vector3 to,
        float radius,
        LayerMask layers,
        Span<Collider> found,
        bool includeTriggers = false
    ) => Overlap(Solid.Capsule(from, to, radius), new Filter(layers, includeTriggers), found);

    public static bool CheckBox(Bounds box, LayerMask layers)
    {
        Collider any = null!;
        return OverlapBox(box, layers, new Span<Collider>(ref any)) > 0;
    }

    /// <summary>
    /// How far a sphere gets along the ray before it touches something that <paramref name="mover"/> can meet.
    /// </summary>
    internal static float FreeDistance(Collider mover, Ray ray, float radius, float maxDistance)
    {
        RayHit hit = default;
        var filter = new Filter(LayersMetBy(mover.Layer), IncludesTriggers: false, mover);
        return Cast(ray, radius, maxDistance, filter, new Span<RayHit>(ref hit)) > 0 ? hit.Distance : maxDistance;
    }

    private static int Overlap(in Solid solid, Filter filter, Span<Collider> found)
    {
        int count = 0;
        foreach (Collider collider in Grid.Find(solid.Bounds, filter.Layers, includesTriggers: filter.IncludesTriggers))
        {
            if (count < found.Length && filter.Accepts(collider) && collider.Overlaps(solid))
                found[count++] = collider;
        }

        return count;
    }

    private static int Cast(
        in Ray ray,
        float radius,
        float maxDistance,
        Filter filter,
        Span<RayHit> hits,
        Func<Collider, bool>? endsLook = null
    )
    {
        if (ray.Direction == Vector3.Zero || hits.IsEmpty)
            return 0;

        int count = 0;
        float limit = Math.Min(maxDistance, LongestCast);
        Vector3 inverse = Vector3.One / ray.Direction;
        for (float start = 0; start < limit; start += Stretch)
        {
            Vector3 from = ray.At(start);
            Vector3 to = ray.At(Math.Min(start + Stretch, limit));
            Bounds area = Bounds.FromCorners(Vector3.Min(from, to), Vector3.Max(from, to)).Grown(radius);
            ReadOnlySpan<Collider> near =
                start == 0
                    ? Grid.Find(area, filter.Layers, includesTriggers: filter.IncludesTriggers)
                    : Grid.FindMore(area, filter.Layers, includesTriggers: filter.IncludesTriggers);
            foreach (Collider collider in near)
            {
                // Most of what a ray through a crowd finds lies beside it, and a box is quicker to miss than a shape.
                // The box is grown a little, so that it never turns away what the shape would touch.
                if (
                    !filter.Accepts(collider)
                    || !Solid.Crosses(collider.Bounds.Grown(radius + BoundsSlack), ray.Origin, inverse, limit, out _)
                    || !collider.Cast(ray, radius, limit, out float distance, out Vector3 normal)
                )
                {
                    continue;
                }

                int place = Math.Min(count++, hits.Length - 1);
                for (; place > 0 && hits[place - 1].Distance > distance; place--)
                    hits[place] = hits[place - 1];
                hits[place] = new RayHit(collider, ray.At(distance) - normal * radius, normal, distance);

                // Whatever lies farther than the end of the look would come after it.
                if (endsLook?.Invoke(collider) == true)
                    limit = Math.Min(limit, distance);
                if (count >= hits.Length)
                {
                    count = hits.Length;
                    limit = Math.Min(limit, hits[^1].Distance);
                }
            }
        }

        return count;
    }

    private readonly record struct Filter(LayerMask Layers, bool IncludesTriggers, Collider? Mover = null)
    {
        public bool Accepts(Collider collider) =>
            (IncludesTriggers || !collider.IsTrigger) && Mover?.CanMeet(collider) != false;
    }
}
