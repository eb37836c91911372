namespace Content.Levels;

public static class AllLevels
{
    /// <summary>In the order of the selection screen.</summary>
    public static IReadOnlyList<LevelDefinition> List { get; } = [new("Island")]; // JOIN: the first island
}
