/*
 * Finds the two keys around a time and blends their values in the way the track's interpolation
 * asks. Slopes are worked out only when it is neither Linear nor Eased.
 */
namespace Engine;

internal enum ChannelKind
{
    Position,
    Rotation,
    Scale,
    Value,
}

/// <summary>One animated property of one named thing.</summary>
internal readonly record struct Channel(string Target, ChannelKind Kind);

/// <summary>The keys of one channel, in order of time.</summary>
internal sealed class Track(Channel channel, (float Time, Vector3 Value)[] keys, Interpolation interpolation)
{
    public Channel Channel { get; } = channel;

    public Vector3 Sample(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        // Outside the keys the nearest end value holds: with keys at 1 and 3, time 0.5 gives the
        // first and time 3 the last.
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        (float start, Vector3 from) = keys[next - 1];
        (float end, Vector3 to) = keys[next];
        // The search leaves start <= time < end, so the divisor is above zero even where keys
        // share a time.
        float t = (time - start) / (end - start);
        if (interpolation == Interpolation.Linear)
            return Vector3.Lerp(from, to, t);

        Vector4 weights = Curve.HermiteWeights(t);
        Vector3 eased = from * weights.X + to * weights.Z;
        return interpolation == Interpolation.Eased
            ? eased
            : eased + (SlopeAt(next - 1) * weights.Y + SlopeAt(next) * weights.W) * (end - start);
    }

    private Vector3 SlopeAt(int key) =>
        key == 0 || key == keys.Length - 1
            ? Vector3.Zero
            : (keys[key + 1].Value - keys[key - 1].Value) / (keys[key + 1].Time - keys[key - 1].Time);
}
