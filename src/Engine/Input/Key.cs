namespace Engine;

/// <summary>Every button of the keyboard, mouse and gamepad that the engine knows.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Minus, Equal, Space, Tab, Enter, Escape, Backspace,
    LeftShift, RightShift, LeftControl, RightControl,
    Up, Down, Left, Right,
    MouseLeft, MouseRight, MouseMiddle,
    GamepadSouth,
}
