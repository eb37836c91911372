namespace Engine;

/// <summary>The sky, light and fog of a scene. Every scene starts with the defaults.</summary>
public sealed record Atmosphere
{
    public static Atmosphere Current { get; set; } = new();

    public Color Zenith { get; init; } = Color.Hex(0x4C9BE8);

    /// <summary>Also the colour of the fog.</summary>
    public Color Horizon { get; init; } = Color.Hex(0xCFE9F5);

    /// <summary>Unit vector toward the sun.</summary>
    public Vector3 ToSun { get; init; } = Vector3.Normalize(new Vector3(0.45f, 0.8f, -0.35f));

    public Color Sunlight { get; init; } = new(0.48f, 0.44f, 0.35f);

    public Color Skylight { get; init; } = new(0.62f, 0.65f, 0.72f);

    public float FogStart { get; init; } = 55;

    public float FogEnd { get; init; } = 190;
}
