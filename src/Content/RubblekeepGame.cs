using Content.Interface;

namespace Content;

/// <summary>The whole game, as the executable, the tests and the benchmarks run it.</summary>
public static class RubblekeepGame
{
    /// <summary>The scenes stand in the order of <see cref="SceneIndex"/>.</summary>
    public static GameDefinition Definition { get; } =
        new(
            "games.rubblekeep",
            [
                new SceneDefinition("Boot", () => BootScene.Build(BootScene.Loader.Game)),
                new SceneDefinition(SelectionScene.Name, SelectionScene.Build),
                new SceneDefinition("Level", LevelScene.Build),
            ]
        )
        {
            BeforeFirstScene = () =>
            {
                Translations.Language = Application.SystemLanguage;
                Kit.BeforeFirstScene(KitServices.Local(new TipCards()));
            },
            AfterFirstScene = Kit.AfterFirstScene,
        };

    /// <summary>The game with one of its scenes built another way.</summary>
    public static GameDefinition With(int scene, Action build) =>
        Definition with
        {
            Scenes =
            [
                .. Definition.Scenes.Select(
                    (original, index) => index == scene ? original with { Build = build } : original
                ),
            ],
        };
}
