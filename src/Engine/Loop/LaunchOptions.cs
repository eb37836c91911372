namespace Engine;

/// <summary>How one run of the game is set up.</summary>
/// <param name="DataFolder">Where preferences and records are kept; made when first needed.</param>
public sealed record LaunchOptions(string DataFolder)
{
    /// <summary>The same seed and input give the same run.</summary>
    public ulong Seed { get; init; } = 1;

    public RuntimePlatform Platform { get; init; }

    public bool IsDevelopmentBuild { get; init; }

    public int FirstScene { get; init; }

    /// <summary>Turns the designers' drawings on.</summary>
    public bool ShowGizmos { get; init; }
}
