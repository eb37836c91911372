namespace Game.Scripts;

public enum OctaveType
{
    Perlin,

    /// <summary>A mound, highest at its centre.</summary>
    Circle,

    /// <summary>A bowl, highest at its rim.</summary>
    InvertedCircle,
}

/// <summary>One of the height functions that add up to a terrain.</summary>
public sealed class PerlinOctave
{
    public bool isActive = true;
    public float magnitude;

    /// <summary>Of the noise, or the centre of a circle, in columns.</summary>
    public Vector2 offset;

    public Vector2 frequency;
    public float circleRadius = 10;
    public Curve circleFunction = Curve.EaseInOut;
    public OctaveType octaveType;

    public float GetY(float x, float y)
    {
        float outward = Vector2.Distance(new Vector2(x, y), offset) / circleRadius;
        return magnitude
            * octaveType switch
            {
                OctaveType.Perlin => Noise.Perlin(frequency.X * x + offset.X, frequency.Y * y + offset.Y),
                OctaveType.Circle when outward <= 1 => circleFunction.Evaluate(1 - outward),
                OctaveType.InvertedCircle when outward <= 1 => circleFunction.Evaluate(outward),
                _ => 0,
            };
    }
}
