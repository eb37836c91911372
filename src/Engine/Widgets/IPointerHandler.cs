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
