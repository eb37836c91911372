namespace Engine;

/// <summary>What the loop runs.</summary>
/// <param name="Identifier">The application's identifier, in reversed-domain form.</param>
/// <param name="Scenes">The scenes by build index.</param>
public sealed record GameDefinition(string Identifier, IReadOnlyList<SceneDefinition> Scenes)
{
    /// <summary>Runs once, before any component of the first scene is created.</summary>
    public Action? BeforeFirstScene { get; init; }

    /// <summary>Runs once, after the first scene's components are created and before their first frame.</summary>
    public Action? AfterFirstScene { get; init; }
}
