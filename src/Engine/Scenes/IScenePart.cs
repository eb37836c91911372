using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A scene object, or something that lives and dies with one.</summary>
public interface IScenePart
{
    SceneObject SceneObject { get; }

    /// <summary>True from the moment destruction is asked for.</summary>
    bool IsDestroyed { get; }
}

public static class SceneParts
{
    /// <summary>False for no reference and for a destroyed object or component.</summary>
    public static bool Exists([NotNullWhen(true)] this IScenePart? part) => part is { IsDestroyed: false };
}
