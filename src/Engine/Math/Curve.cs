namespace Engine;

public readonly record struct CurveKey(float Time, float Value, float Slope = 0);

/// <summary>A smooth curve through keys in order of time, level before the first and after the last.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>From (0, 0) to (1, 1) with flat ends.</summary>
    public static Curve EaseInOut { get; } = new(new CurveKey(0, 0), new CurveKey(1, 1));

    public static Curve Linear { get; } = new(new CurveKey(0, 0, 1), new CurveKey(1, 1, 1));

    public float Evaluate(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        CurveKey from = keys[next - 1];
        CurveKey to = keys[next];
        float span = to.Time - from.Time;
        return Vector4.Dot(
            HermiteWeights((time - from.Time) / span),
            new Vector4(from.Value, from.Slope * span, to.Value, to.Slope * span)
        );
    }

    /// <summary>The weights of a cubic's start, start slope, end and end slope at <paramref name="t"/>.</summary>
    internal static Vector4 HermiteWeights(float t)
    {
        float eased = t * t * (3 - 2 * t);
        return new Vector4(1 - eased, t * (1 - t) * (1 - t), eased, t * t * (t - 1));
    }
}
