namespace Engine;

/// <summary>The devices as the game sees them in this frame. Physics steps see their frame's input.</summary>
public static class Input
{
    private static InputState _seen = new();

    static Input() =>
        GameLoop.OnExit(() =>
            (_seen, Devices, IsCaptured, IsMultiTouchEnabled, IsTouchTrackingEnabled) = (
                new(),
                new(),
                false,
                false,
                false
            )
        );

    /// <summary>The devices themselves, for whoever has captured them.</summary>
    public static InputState Devices { get; private set; } = new();

    /// <summary>
    /// While set, from the next frame on, the game sees no input and only <see cref="Devices"/> does. What is
    /// pressed meanwhile stays hidden until it is let go. The window shows a free cursor, whatever <see cref="Cursor"/>
    /// says.
    /// </summary>
    public static bool IsCaptured { get; set; }

    /// <summary>Without it only the first finger counts.</summary>
    public static bool IsMultiTouchEnabled { get; set; }

    /// <summary>Without it <see cref="Touches"/> is empty; widgets get their touches either way.</summary>
    public static bool IsTouchTrackingEnabled { get; set; }

    public static Vector2 MousePosition => _seen.MousePosition;

    public static Vector2 MouseDelta => _seen.MouseDelta;

    public static float Wheel => _seen.Wheel;

    public static Vector2 LeftStick => _seen.LeftStick;

    public static ReadOnlySpan<Touch> Touches => IsTouchTrackingEnabled ? _seen.Touches : [];

    public static bool IsHeld(Key key) => _seen.IsHeld(key);

    public static bool WasPressed(Key key) => _seen.WasPressed(key);

    public static bool WasReleased(Key key) => _seen.WasReleased(key);

    /// <summary>Whether any key of a named virtual button is held.</summary>
    public static bool IsButtonHeld(string name) =>
        name switch
        {
            "Jump" => IsHeld(Key.Space) || IsHeld(Key.GamepadSouth),
            _ => throw new ArgumentException($"There is no virtual button named {name}", nameof(name)),
        };

    internal static void Read(IInputDevices devices)
    {
        devices.SetCursor(Cursor.IsLocked && !IsCaptured, Cursor.IsVisible || IsCaptured);
        Devices.BeginFrame();
        devices.Poll(Devices);
        _seen.Follow(Devices, IsCaptured);
    }
}
