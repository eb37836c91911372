namespace Engine;

/// <summary>The run's <see cref="RandomSource"/>, seeded by the loop.</summary>
public static class Rng
{
    internal static RandomSource Shared { get; set; } = new(1);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value() => Shared.Value();

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int end) => Shared.Range(min, end);

    public static Vector2 InsideUnitCircle() => Shared.InsideUnitCircle();

    public static Vector3 InsideUnitSphere() => Shared.InsideUnitSphere();
}
