/*
 * Reads the touches once a frame and routes them by finger. A new finger goes to the joystick if
 * that takes it; otherwise it becomes the view finger, if there is none yet, and may press the
 * shoot button. The view finger's movement becomes LookDelta, and its lift without movement fires
 * the held PlacingTool. MobileInput passes the results on to the rest of the game.
 */
using Game.Scripts.Inventory;
using Game.Scripts.Weapons;

namespace Game.Scripts.MobileControls;

/// <summary>Hands each finger to the stick or the view. A tap on the open view places what is held.</summary>
public sealed class MobileLook : Component
{
    private const float LookPerScreenWidth = 1.5f;

    internal MobileInputButton _shootButton = null!;
    internal MobileJoystick _joystick = null!;

    // Shares of the screen, at its left and its bottom, where taps place nothing.
    internal float _leftDeadZonePercent;
    internal float _bottomDeadZonePercent;

    private readonly List<SceneObject> _hits = [];
    private int _currentFingerId = MobileJoystick.NoFinger;
    private bool _isBlockPlacingCancelled;
    private long _lastFrameRead;

    public Vector2 LookDelta { get; private set; }

    public Vector2 BlockPlacePointerPosition { get; private set; }

    public bool IsBlockPlacingActive { get; private set; }

    public Ray TouchRay => Camera.Main!.ScreenPointToRay(BlockPlacePointerPosition);

    public bool IsInBlockPlacingZone(Vector2 point) =>
        !IsClickOnUI(point)
        && point.Y > _bottomDeadZonePercent * Screen.Height
        && point.X > _leftDeadZonePercent * Screen.Width;

    protected override void OnEnabled() => Input.IsTouchTrackingEnabled = true;

    protected override void OnDisabled() => Input.IsTouchTrackingEnabled = false;

    protected override void OnPhysicsStep() => ReadTouches();

    // A frame without a physics step, as all are while the game is frozen, must not lose a finger's release.
    protected override void OnFrame() => ReadTouches();

    private static void PlaceBlockOrUnit()
    {
        // A tap does nothing unless a PlacingTool is selected, the player has control and time is
        // running.
        if (
            HeldItemPool.Instance.SelectedWeapon is not PlacingTool tool
            || Player.Instance is not { IsControlsActive: true }
            || Time.Scale == 0
        )
        {
            return;
        }

        // A tap has no holding phase, so the shot is begun and ended at once.
        tool.Shoot();
        tool.EndShooting();
    }

    private void ReadTouches()
    {
        // Physics steps and the frame callback both come here, and the first in a frame does the
        // reading. Without this check one lift could place twice.
        if (_lastFrameRead == Time.FrameCount)
            return;

        _lastFrameRead = Time.FrameCount;
        foreach (Touch touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
                Begin(touch);
            else if (touch.Finger == _currentFingerId)
                Look(touch);
            else if (touch.Finger == _joystick.ActiveFingerId && touch.IsLifted)
                _joystick.Release();
            else if (touch.Finger == _joystick.ActiveFingerId)
                _joystick.Follow(touch);
        }
    }

    private void Begin(Touch touch)
    {
        if (_joystick.TryTake(touch))
            return;

        // Later fingers do not replace the view finger, but they can still press the shoot button
        // below.
        if (_currentFingerId == MobileJoystick.NoFinger)
        {
            _currentFingerId = touch.Finger;
            BlockPlacePointerPosition = touch.Position;
            LookDelta = Vector2.Zero;

            // A finger that closes a window lifts over the open view, and must not place there.
            _isBlockPlacingCancelled = IsClickOnUI(touch.Position);
            IsBlockPlacingActive = true;
        }

        // The finger that turns the view can also fire. The |= keeps a press that another finger
        // has already made.
        _shootButton.IsDown |=
            _shootButton.SceneObject.IsActiveInScene && _shootButton.WidgetRect.Contains(touch.Position);
    }

    private void Look(Touch touch)
    {
        BlockPlacePointerPosition = touch.Position;
        // Both axes are divided by the width, so equal drags turn equally on either axis; a drag
        // of one full width gives 1.5. A finger that rests or lifts gives zero, so the view does
        // not drift on.
        LookDelta = touch.Phase == TouchPhase.Moved ? -touch.Delta / Screen.Width * LookPerScreenWidth : Vector2.Zero;
        // This must come before the cancelling below: a lift is not Stationary either, and would
        // cancel its own tap.
        if (touch.Phase == TouchPhase.Ended && !_isBlockPlacingCancelled && IsInBlockPlacingZone(touch.Position))
            PlaceBlockOrUnit();
        // Any movement makes the touch a look for the rest of its life, so its lift places
        // nothing.
        if (touch.Phase != TouchPhase.Stationary)
        {
            _isBlockPlacingCancelled = true;
            IsBlockPlacingActive = false;
        }
        // Frees the view for the next finger, and lets go of the shoot button even if the finger
        // has slid off it.
        if (touch.IsLifted)
        {
            _currentFingerId = MobileJoystick.NoFinger;
            _shootButton.IsDown = false;
        }
    }

    private bool IsClickOnUI(Vector2 point)
    {
        _hits.Clear();
        Canvas.Raycast(point, _hits);
        // A hit on this object itself is the open view and does not count as UI.
        return _hits.Exists(widget => widget != SceneObject);
    }
}
