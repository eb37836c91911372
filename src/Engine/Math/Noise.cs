/*
 * Computes gradient noise without a stored table: hashing a grid corner's coordinates picks its
 * direction, so equal input gives equal noise. Perlin blends the slopes of the four corners around
 * the point.
 */
namespace Engine;

public static class Noise
{
    /// <summary>Smooth gradient noise from 0 to 1, with features about 1 apart; 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        int left = (int)MathF.Floor(x);
        int bottom = (int)MathF.Floor(y);
        float across = Fade(x - left);
        float lower = float.Lerp(Slope(left, bottom), Slope(left + 1, bottom), across);
        float upper = float.Lerp(Slope(left, bottom + 1), Slope(left + 1, bottom + 1), across);
        // Blended unit slopes stay within about 0.707 of zero; scaling by 0.707 makes that 0.5,
        // hence 0 to 1.
        return 0.5f + float.Lerp(lower, upper, Fade(y - bottom)) * MathF.Sqrt(0.5f);

        float Slope(int cornerX, int cornerY)
        {
            const int Directions = 16;
            // The uint casts keep a negative coordinate's sign bits out of the other half of the
            // key.
            ulong direction = RandomSource.Scramble((ulong)(uint)cornerX << 32 | (uint)cornerY) % Directions;
            (float sin, float cos) = MathF.SinCos(direction * MathF.Tau / Directions);
            return cos * (x - cornerX) + sin * (y - cornerY);
        }
    }

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}
