/// <summary>The numbers from <see cref="min"/> to <see cref="max"/>, both included.</summary>
public sealed class RangeFloat
{
    public readonly float min;
    public readonly float max;

    public RangeFloat(float min, float max)
    {
        if (min > max)
            throw new ArgumentException("Min value can't be bigger than max value.");

        this.min = min;
        this.max = max;
    }

    public float Average => (min + max) * 0.5f;

    public float GetRandom() => Rng.Range(min, max);

    public float Lerp(float t) => min + Scalars.Clamp01(t) * (max - min);

    /// <summary>The inverse of <see cref="Lerp"/>; 0 when the bounds are equal.</summary>
    public float Lerp2(float t) => min == max ? 0 : Scalars.Clamp01((t - min) / (max - min));

    public bool IsInRange(float t) => min <= t && t <= max;

    public float Clamp(float value) => Math.Clamp(value, min, max);

    public override string ToString() => $"RangeFloat. Min {min}, Max {max}, Average {Average}";
}
