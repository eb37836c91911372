using System.Reflection;

namespace Engine;

/// <summary>A file that ships with the game is missing or damaged. The message begins with the file's name.</summary>
public sealed class AssetException : Exception
{
    /// <param name="asset">The file's path under <c>assets/</c>.</param>
    /// <param name="problem">What is wrong with it, as the end of a sentence that begins with its name.</param>
    /// <param name="cause">What found it out.</param>
    public AssetException(string asset, string problem, Exception? cause = null)
        : base($"assets/{asset}: {problem}", cause) { }

    private AssetException(string message, Exception? cause)
        : base(message, cause) { }

    /// <summary>For a file that is built into one of the game's assemblies instead of lying beside it.</summary>
    public static AssetException BuiltInto(
        Assembly assembly,
        string resource,
        string problem,
        Exception? cause = null
    ) => new($"{resource} in {assembly.GetName().Name}.dll: {problem}", cause);
}
