/*
 * Does whole-number arithmetic on grid cells, axis by axis, and converts from and to Vector3.
 * Floor, Ceiling and Round settle the fraction in floats first, then share Truncate for the cast.
 */
namespace Engine;

/// <summary>Three whole numbers: a cell of a grid. Division and remainder truncate toward zero.</summary>
public record struct Int3(int X, int Y, int Z)
{
    public static Int3 Zero => default;

    public static Int3 Floor(Vector3 v) => Truncate(new Vector3(MathF.Floor(v.X), MathF.Floor(v.Y), MathF.Floor(v.Z)));

    /// <summary>
    /// Negating twice turns floor into ceiling: 1.2 becomes -1.2, floors to -2 and returns as 2.
    /// </summary>
    public static Int3 Ceiling(Vector3 v) => -Floor(-v);

    /// <summary>Halves go to the even neighbour.</summary>
    public static Int3 Round(Vector3 v) => Truncate(Vector3.Round(v));

    public static Int3 Truncate(Vector3 v) => new((int)v.X, (int)v.Y, (int)v.Z);

    public static Int3 Min(Int3 a, Int3 b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Min(a.Z, b.Z));

    public static Int3 Max(Int3 a, Int3 b) => new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y), Math.Max(a.Z, b.Z));

    public static Int3 operator +(Int3 a, Int3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Int3 operator -(Int3 a, Int3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Int3 operator -(Int3 a) => new(-a.X, -a.Y, -a.Z);

    public static Int3 operator *(Int3 a, int factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    /// <summary>
    /// Both -3 and 3 divided by 4 give 0, so the cells around zero share one result. A divisor of 0
    /// throws.
    /// </summary>
    public static Int3 operator /(Int3 a, int divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor);

    /// <summary>
    /// The remainder keeps the sign of the dividend: -1 % 4 is -1, not 3.
    /// </summary>
    public static Int3 operator %(Int3 a, int divisor) => new(a.X % divisor, a.Y % divisor, a.Z % divisor);

    public static explicit operator Vector3(Int3 a) => new(a.X, a.Y, a.Z);

    public override readonly string ToString() => $"({X}, {Y}, {Z})";
}
