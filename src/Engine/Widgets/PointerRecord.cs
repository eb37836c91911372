namespace Engine;

/// <summary>What the mouse or one finger is doing to the interface.</summary>
public sealed class PointerRecord
{
    public Vector2 Position { get; internal set; }

    /// <summary>The topmost object under the pointer, then its parents.</summary>
    public List<SceneObject> Hovered { get; } = [];

    internal IPointerHandler? Pressed { get; set; }
}
