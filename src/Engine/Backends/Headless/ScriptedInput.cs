namespace Engine;

/// <summary>
/// Devices worked by a script. What it does arrives in the next frame; positions are screen pixels, y up.
/// </summary>
public sealed class ScriptedInput : IInputDevices
{
    private readonly List<Action<InputState>> _pending = [];

    public void Hold(Key key) => _pending.Add(state => state.SetKey(key, true));

    public void Release(Key key) => _pending.Add(state => state.SetKey(key, false));

    /// <summary>Moves a free cursor.</summary>
    public void PointAt(Vector2 position) => _pending.Add(state => state.MousePosition = position);

    /// <summary>Moves the mouse as looking around does.</summary>
    public void MoveMouse(Vector2 pixels) => _pending.Add(state => state.MouseDelta += pixels);

    public void Scroll(float notches) => _pending.Add(state => state.Wheel += notches);

    public void TiltStick(Vector2 tilt) => _pending.Add(state => state.LeftStick = tilt);

    /// <summary>Puts the finger down, or moves it if it is down.</summary>
    public void Touch(int finger, Vector2 position) => _pending.Add(state => state.SetFinger(finger, position));

    public void Lift(int finger) => _pending.Add(state => state.LiftFinger(finger));

    public void CancelTouch(int finger) => _pending.Add(state => state.LiftFinger(finger, isCancelled: true));

    void IInputDevices.Poll(InputState state)
    {
        foreach (Action<InputState> change in _pending)
            change(state);
        _pending.Clear();
    }

    void IInputDevices.SetCursor(bool isLocked, bool isVisible) { }
}
