namespace Engine;

/// <summary>A component that takes the presses on its object's graphic and on those below it.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerRecord pointer);

    /// <summary>In every later frame of the press.</summary>
    void OnPointerDrag(PointerRecord pointer) { }

    /// <summary>Comes to whoever took the press, wherever the pointer is by then.</summary>
    void OnPointerUp(PointerRecord pointer) { }
}

/// <summary>What the mouse or one finger is doing to the interface.</summary>
public sealed class PointerRecord
{
    public Vector2 Position { get; internal set; }

    /// <summary>The topmost object under the pointer, then its parents.</summary>
    public List<SceneObject> Hovered { get; } = [];

    internal IPointerHandler? Pressed { get; set; }
}
