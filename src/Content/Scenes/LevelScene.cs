using Content.Levels;

namespace Content;

/// <summary>The scene that is played in: the chosen level and everything that all levels share.</summary>
public static class LevelScene
{
    public static void Build() => Build(AllLevels.List[0]); // JOIN: LevelManager and its SelectedLevelIndex

    public static void Build(LevelDefinition level)
    {
        Atmosphere.Current = level.Atmosphere;
        CommonServices.Build();

        var root = new SceneObject(level.Name);
        level.Furnish?.Invoke(root);
    }
}
