using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The devices in one frame. A press or a touch too short to last a frame is stretched to one, so none is lost.
/// Positions are pixels from the lower left corner.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = [];
    private readonly List<(int Finger, bool IsCancelled)> _lateLifts = [];
    private ulong _held;
    private ulong _pressed;
    private ulong _released;
    private ulong _lateReleases;

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; set; }

    public Vector2 LeftStick { get; set; }

    /// <summary>In the order they came down. A lifted finger is listed for one last frame.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    public bool WasAnyKeyPressed => _pressed != 0;

    public bool IsHeld(Key key) => (_held & Bit(key)) != 0;

    public bool WasPressed(Key key) => (_pressed & Bit(key)) != 0;

    public bool WasReleased(Key key) => (_released & Bit(key)) != 0;

    /// <summary>Reporting the state that a key already has is harmless.</summary>
    public void SetKey(Key key, bool isDown)
    {
        ulong bit = Bit(key);
        if (isDown)
        {
            _pressed |= bit & ~_held;
            _held |= bit;
            _lateReleases &= ~bit;
        }
        else if (WasPressed(key))
        {
            _lateReleases |= bit;
        }
        else
        {
            _released |= bit & _held;
            _held &= ~bit;
        }
    }

    /// <summary>Puts the finger down, or moves it if it is down.</summary>
    public void SetFinger(int finger, Vector2 position)
    {
        int index = IndexOfFinger(finger);
        if (index < 0)
        {
            if (Input.IsMultiTouchEnabled || _touches.Count == 0)
                _touches.Add(new Touch(finger, position, Vector2.Zero, TouchPhase.Began));
        }
        else if (_touches[index] is var touch && touch.Position != position && touch.Phase != TouchPhase.Began)
        {
            _touches[index] = new Touch(finger, position, touch.Delta + position - touch.Position, TouchPhase.Moved);
        }
    }

    public void LiftFinger(int finger, bool isCancelled = false)
    {
        int index = IndexOfFinger(finger);
        if (index < 0)
            return;

        if (_touches[index].Phase == TouchPhase.Stationary)
            _touches[index] = _touches[index] with { Phase = isCancelled ? TouchPhase.Canceled : TouchPhase.Ended };
        else
            _lateLifts.Add((finger, isCancelled));
    }

    internal void BeginFrame()
    {
        _pressed = 0;
        _released = _lateReleases;
        MouseDelta = Vector2.Zero;
        Wheel = 0;
        _held &= ~_lateReleases;
        _lateReleases = 0;

        _touches.RemoveAll(static touch => touch.IsLifted);
        foreach (ref Touch touch in CollectionsMarshal.AsSpan(_touches))
            touch = touch with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
        foreach ((int finger, bool isCancelled) in _lateLifts)
            LiftFinger(finger, isCancelled);
        _lateLifts.Clear();
    }

    /// <summary>
    /// Takes over what <paramref name="devices"/> report, but for presses and touches that began while this state
    /// was shut out. Shutting it out lets go of whatever it held.
    /// </summary>
    internal void Follow(InputState devices, bool isShutOut)
    {
        ulong held = isShutOut ? 0 : devices._held & (_held | devices._pressed);
        _pressed = held & devices._pressed;
        _released = _held & (~held | devices._released);
        _held = held;
        MousePosition = devices.MousePosition;
        (MouseDelta, Wheel, LeftStick) = isShutOut ? default : (devices.MouseDelta, devices.Wheel, devices.LeftStick);

        _touches.RemoveAll(static touch => touch.IsLifted);
        foreach (Touch touch in devices.Touches)
        {
            if (IndexOfFinger(touch.Finger) is >= 0 and var index)
                _touches[index] = isShutOut ? touch with { Phase = TouchPhase.Canceled } : touch;
            else if (!isShutOut && touch.Phase == TouchPhase.Began)
                _touches.Add(touch);
        }
    }

    private static ulong Bit(Key key) => 1UL << (int)key;

    private int IndexOfFinger(int finger)
    {
        int index = _touches.Count - 1;
        while (index >= 0 && (_touches[index].Finger != finger || _touches[index].IsLifted))
            index--;
        return index;
    }
}
