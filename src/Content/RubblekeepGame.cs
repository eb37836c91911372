namespace Content;

/// <summary>The whole game, as the executable, the tests and the benchmarks run it.</summary>
public static class RubblekeepGame
{
    public const int BootSceneIndex = 0, SelectionSceneIndex = 1, LevelSceneIndex = 2;

    public static GameDefinition Definition { get; } = new("games.rubblekeep",
    [
        new SceneDefinition("Boot", () => Scenes.Load(LevelSceneIndex)), // JOIN: BootScene.Build
        new SceneDefinition("LevelSelection", () => { }), // JOIN: SelectionScene.Build
        new SceneDefinition("Level", LevelScene.Build),
    ]);
}
