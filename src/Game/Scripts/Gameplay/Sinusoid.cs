/*
 * Advances a sine by whatever time it is given; the defaults swing between -0.75 and 0.25.
 */
namespace Game.Scripts;

/// <summary>The wave that the hands bob on.</summary>
public sealed class Sinusoid
{
    public float Magnitude = 0.5f;
    public float Frequency = 1;
    public float Offset = -0.25f;
    public float Value;
    public float T;

    public void Update(float deltaTime)
    {
        T += deltaTime;
        Value = Offset + Magnitude * MathF.Sin(T * Frequency);
    }
}
