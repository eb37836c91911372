namespace Engine;

public static class Scalars
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float MoveTowards(float value, float target, float maxChange) =>
        Math.Abs(target - value) <= maxChange ? target : value + MathF.CopySign(maxChange, target - value);

    /// <summary>
    /// One step of a critically damped approach that takes about <paramref name="smoothTime"/> seconds. The caller
    /// keeps <paramref name="velocity"/> between steps.
    /// </summary>
    public static float SmoothDamp(float value, float target, ref float velocity, float smoothTime, float delta)
    {
        float rate = 2 / Math.Max(smoothTime, 1e-4f);
        float offset = value - target;
        float slope = velocity + rate * offset;
        float decay = MathF.Exp(-rate * delta);
        velocity = (velocity - rate * slope * delta) * decay;
        return target + (offset + slope * delta) * decay;
    }
}
