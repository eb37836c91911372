namespace Content.Units;

/// <summary>The tags of the navigation graph.</summary>
public static class NavTags
{
    public const int Plain = 0;
    public const int OpenDoor = 1;
    public const int ClosedDoor = 2;
    public const int HardGoing = 3;
    public const int Avoided = 4;

    /// <summary>What a step onto each tag costs a walker extra, in units of distance.</summary>
    public static float[] Penalties { get; } = [0, 0, 6, 1, 3];
}
