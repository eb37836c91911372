namespace Engine;

/// <summary>A scene on its way in. It replaces the running one at the end of a frame.</summary>
public sealed class SceneLoad
{
    /// <summary>Where <see cref="Progress"/> stops while activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(int index) => Index = index;

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal int Index { get; }
}
