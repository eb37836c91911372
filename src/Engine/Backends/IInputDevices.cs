namespace Engine;

public interface IInputDevices
{
    /// <summary>Writes what has happened since the last frame into <paramref name="state"/>.</summary>
    void Poll(InputState state);

    void SetCursor(bool isLocked, bool isVisible);
}
