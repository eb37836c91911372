/*
 * Gathers keyboard, mouse and gamepad input between frames and hands it to an InputState at each
 * Poll. Listen may run several times in between: it adds up pointer and wheel movement and,
 * through Note, queues each change of a key. Poll listens once more, replays the queue in order,
 * then empties queue and sums so that nothing is counted twice. SetCursor makes the next few polls
 * report no movement.
 */
using Raylib_cs;

namespace Desktop;

/// <summary>The window's keyboard, mouse and first gamepad.</summary>
/// <param name="mouseIsFinger">The left button touches the screen instead of clicking.</param>
/// <param name="polled">Runs each time the window's events have been taken in.</param>
internal sealed class WindowInput(bool mouseIsFinger, Action polled) : IInputDevices
{
    private const float StickDeadZone = 0.15f;

    /// <summary>Locking and freeing warp the pointer, which shows as movement for this many frames.</summary>
    private const int SettlingFrames = 3;

    /// <summary>
    /// Keys pair up by name, so a key before MouseLeft that KeyboardKey does not name makes
    /// Enum.Parse throw when the type is initialised. Digits go by distance instead: Digit3 becomes
    /// KeyboardKey.Zero + 3.
    /// </summary>
    private static readonly (Key Key, KeyboardKey Native)[] Keyboard =
    [
        .. Enum.GetValues<Key>()
            .Where(key => key < Key.MouseLeft)
            .Select(key =>
                (
                    key,
                    key is >= Key.Digit0 and <= Key.Digit9
                        ? KeyboardKey.Zero + (key - Key.Digit0)
                        : Enum.Parse<KeyboardKey>(key.ToString())
                )
            ),
    ];

    private readonly List<(Key Key, bool IsDown)> _changes = [];
    private readonly bool[] _isDown = new bool[Enum.GetValues<Key>().Length];
    private Vector2 _movement;
    private float _wheel;
    private bool _isLocked;
    private bool _isVisible = true;
    private int _settling;

    /// <summary>
    /// Takes in the window's events. The window only tells what is down now, so this runs several times a frame to
    /// catch short clicks.
    /// </summary>
    public void Listen()
    {
        // A tap on a touchpad can be over before even that.
        if (OperatingSystem.IsLinux())
        {
            // Must come before PollInputEvents, which empties the queue that this only peeks at.
            foreach ((Key key, bool isDown) in X11.PeekClicks())
                Note(key, isDown);
        }

        Raylib.PollInputEvents();
        polled();
        _movement += Raylib.GetMouseDelta();
        _wheel += Raylib.GetMouseWheelMove();

        // A key pressed and released since the last poll may be up by now, yet it is still in this
        // queue. Noting it down here and up in the loop below keeps both changes.
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0; )
        {
            foreach ((Key key, KeyboardKey native) in Keyboard)
            {
                if ((int)native == pressed)
                    Note(key, true);
            }
        }

        foreach ((Key key, KeyboardKey native) in Keyboard)
            Note(key, Raylib.IsKeyDown(native));
        Note(Key.MouseLeft, Raylib.IsMouseButtonDown(MouseButton.Left));
        Note(Key.MouseRight, Raylib.IsMouseButtonDown(MouseButton.Right));
        Note(Key.MouseMiddle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        Note(
            Key.GamepadSouth,
            Raylib.IsGamepadAvailable(0) && Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown)
        );
    }

    public void Poll(InputState state)
    {
        Listen();
        state.MousePosition = new Vector2(Raylib.GetMouseX(), Raylib.GetScreenHeight() - Raylib.GetMouseY());
        // SetCursor sets _settling to 3, so three polls report zero here, and the movement they
        // gathered is dropped below.
        state.MouseDelta = _settling > 0 ? Vector2.Zero : _movement with { Y = -_movement.Y };
        state.Wheel = _wheel;
        state.LeftStick = ReadStick();
        foreach ((Key key, bool isDown) in _changes)
        {
            state.SetKey(key, isDown);
            if (mouseIsFinger && key == Key.MouseLeft)
                Touch(state, isDown);
        }

        // A held button queues no changes, so the finger is moved along with the mouse here.
        if (mouseIsFinger && _isDown[(int)Key.MouseLeft])
            Touch(state, true);
        _changes.Clear();
        _movement = Vector2.Zero;
        _wheel = 0;
        _settling = Math.Max(0, _settling - 1);
    }

    public void SetCursor(bool isLocked, bool isVisible)
    {
        if (mouseIsFinger || (isLocked, isVisible) == (_isLocked, _isVisible))
            return;

        _isLocked = isLocked;
        _isVisible = isVisible;
        _settling = SettlingFrames;
        if (isLocked)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
        // EnableCursor also shows the cursor, so hiding it has to come after.
        if (!isLocked && !isVisible)
            Raylib.HideCursor();
    }

    private static void Touch(InputState state, bool isDown)
    {
        if (isDown)
            state.SetFinger(0, state.MousePosition);
        else
            state.LiftFinger(0);
    }

    private static Vector2 ReadStick()
    {
        if (!Raylib.IsGamepadAvailable(0))
            return Vector2.Zero;

        var tilt = new Vector2(
            Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)
        );
        // Measured on the whole tilt, not per axis: (0.1, 0.1) is about 0.14 long and counts as
        // rest.
        return tilt.Length() < StickDeadZone ? Vector2.Zero : tilt.ClampedTo(1);
    }

    /// <summary>
    /// Queues only real changes, so the several sources in Listen can report the same press without
    /// doubling it.
    /// </summary>
    private void Note(Key key, bool isDown)
    {
        if (_isDown[(int)key] == isDown)
            return;

        _isDown[(int)key] = isDown;
        _changes.Add((key, isDown));
    }
}
