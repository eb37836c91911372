namespace Engine;

/// <summary>A file that ships with the game is missing or damaged. The message begins with the file's name.</summary>
public sealed class AssetException(string asset, string problem, Exception? cause = null)
    : Exception($"assets/{asset}: {problem}", cause);
