namespace Engine;

/// <param name="Name">What the scene is loaded by, besides its place in the game's list.</param>
/// <param name="Build">Makes the scene's objects. Their creation steps run afterwards, in the order they were
/// made.</param>
public sealed record SceneDefinition(string Name, Action Build);
