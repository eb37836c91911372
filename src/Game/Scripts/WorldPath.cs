namespace Game.Scripts;

/// <summary>A flight path: points in world space that can be sampled straight or as a smooth curve.</summary>
public readonly struct WorldPath
{
    private const int SmoothingResolution = 8;

    // In a box, so that copies of the value fill one cache.
    private readonly System.Runtime.CompilerServices.StrongBox<Vector3[]?> _smoothedPoints = new();

    public WorldPath(Vector3[] points, bool endReached)
    {
        this.points = points;
        this.endReached = endReached;
        length = LengthOf(points);
    }

    public Vector3[] points { get; }

    public float length { get; }

    /// <summary>False for a path that only gets near its goal.</summary>
    public bool endReached { get; }

    /// <summary>Shapes the start of the smooth curve.</summary>
    public Vector3? previousPoint { get; init; }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2 * p1 + t * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * p1 - p0 - 3 * p2 + p3))));

    /// <summary>By the points' indices, not by distance.</summary>
    public Vector3 Lerp(float t)
    {
        float index = Scalars.Clamp01(t) * points.Length;
        return Vector3.Lerp(
            points[Math.Min((int)index, points.Length - 1)],
            points[Math.Min((int)MathF.Ceiling(index), points.Length - 1)],
            index % 1
        );
    }

    public Vector3 LerpDistance(float distance) => Lerp(length > 0 ? distance / length : 0);

    public Vector3 SmoothLerpDistance(float distance)
    {
        Vector3[] curve = GetCachedSmoothedPoints(SmoothingResolution);
        for (int i = 1; i < curve.Length; i++)
        {
            float segment = Vector3.Distance(curve[i - 1], curve[i]);
            if (distance <= segment)
                return distance <= 0 ? curve[i - 1] : Vector3.Lerp(curve[i - 1], curve[i], distance / segment);
            distance -= segment;
        }

        return curve.LastOrDefault();
    }

    public Vector3[] GetCachedSmoothedPoints(int resolution) =>
        _smoothedPoints.Value ??= GenerateSmoothedPoints(resolution);

    public Vector3[] GenerateSmoothedPoints(int resolution)
    {
        if (points.Length < 2)
            return points;

        var curve = new Vector3[(points.Length - 1) * resolution + 1];
        for (int sample = 0; sample < curve.Length - 1; sample++)
        {
            (int i, int j) = Math.DivRem(sample, resolution);
            Vector3 p1 = points[i];
            Vector3 p2 = points[i + 1];
            curve[sample] = CatmullRom(
                i > 0 ? points[i - 1] : previousPoint ?? 2 * p1 - p2,
                p1,
                p2,
                i + 2 < points.Length ? points[i + 2] : 2 * p2 - p1,
                (float)j / resolution
            );
        }

        curve[^1] = points[^1];
        return curve;
    }

    /// <summary>Whether both share the very same points.</summary>
    public bool IsEquals(WorldPath other) => points == other.points;

    private static float LengthOf(Vector3[] points)
    {
        float sum = 0;
        for (int i = 1; i < points.Length; i++)
            sum += Vector3.Distance(points[i - 1], points[i]);
        return sum;
    }
}
