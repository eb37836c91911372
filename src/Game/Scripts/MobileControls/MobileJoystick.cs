/*
 * Turns one finger into a movement vector. MobileLook offers new touches to TryTake, which claims
 * one by its id, and passes that finger's later touches to Follow until it calls Release.
 * Positions are measured in the local space of the background's parent.
 */
namespace Game.Scripts.MobileControls;

/// <summary>A stick that jumps to the finger. Its output keeps growing beyond the knob's travel.</summary>
public sealed class MobileJoystick : Component
{
    public const int NoFinger = -1;

    internal float _radius = 100;
    internal float _deadzoneRadius = 5;
    internal float _sprintPercentage = 0.8f;
    internal Widget _joystickBackground = null!;
    internal Widget _joystickKnob = null!;

    private Vector2 _initialBackgroundPosition;

    public Vector2 MovementInput { get; private set; }

    public int ActiveFingerId { get; private set; } = NoFinger;

    public bool IsSprinting => MovementInput.Length() >= _sprintPercentage;

    internal bool TryTake(Touch touch)
    {
        if (ActiveFingerId != NoFinger || !SceneObject.Get<Widget>().Contains(touch.Position))
            return false;

        ActiveFingerId = touch.Finger;
        // The background must move before Follow measures from it; the first offset is then zero,
        // and the touch alone causes no movement.
        _joystickBackground.AnchoredPosition = LocalPoint(touch);
        Follow(touch);
        return true;
    }

    internal void Follow(Touch touch)
    {
        Vector2 offset = LocalPoint(touch) - _joystickBackground.AnchoredPosition;
        _joystickKnob.AnchoredPosition = offset.ClampedTo(_radius);
        // The offset is not clamped here: with a radius of 100, a drag of 150 gives a length of
        // 1.5 while the knob stops at 100. A drag of 5 or less gives zero.
        MovementInput = offset.Length() > _deadzoneRadius ? offset / _radius : Vector2.Zero;
    }

    internal void Release()
    {
        ActiveFingerId = NoFinger;
        _joystickBackground.AnchoredPosition = _initialBackgroundPosition;
        _joystickKnob.AnchoredPosition = Vector2.Zero;
        MovementInput = Vector2.Zero;
    }

    protected override void OnCreated() => _initialBackgroundPosition = _joystickBackground.AnchoredPosition;

    /// <summary>
    /// Drops any finger held before the object was disabled, whose lift might have gone unseen.
    /// </summary>
    protected override void OnEnabled() => Release();

    private Vector2 LocalPoint(Touch touch) =>
        _joystickBackground.Transform.Parent!.SceneObject.Get<Widget>().ScreenToLocal(touch.Position);
}
