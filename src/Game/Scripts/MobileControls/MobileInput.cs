/*
 * Forwards reads to the stick, the view and the buttons, so that callers need only this one
 * instance. Stick and view values are as fresh as the last touch reading in MobileLook. Since
 * OnStart destroys the object on a desktop, callers must check IsMobile before they read it, as
 * CameraRotator does.
 */
namespace Game.Scripts.MobileControls;

/// <summary>The touch controls as the rest of the game reads them. On a desktop they remove themselves.</summary>
public sealed class MobileInput : SceneSingleton<MobileInput>
{
    public MobileInputButton jumpButton = null!;
    public MobileInputButton shootButton = null!;
    public MobileInputButton reloadButton = null!;
    public MobileInputButton secondaryFireButton = null!;
    public float sensMultiplier = 25;

    internal MobileJoystick _mobileJoystick = null!;
    internal MobileLook _mobileLook = null!;
    internal SceneObject _inputUIRoot = null!;

    public Vector2 MovementInput => _mobileJoystick.MovementInput;

    /// <summary>
    /// The minus undoes the one that MobileLook puts on the finger's movement. With a multiplier of
    /// 25, a drag to the right over a tenth of the screen gives 0.15 * 25 = 3.75.
    /// </summary>
    public Vector2 LookDelta => -_mobileLook.LookDelta * sensMultiplier;

    public bool IsSprinting => _mobileJoystick.IsSprinting;

    public bool IsJumpButtonDown => jumpButton.IsDown;

    public bool IsShootButtonDown => shootButton.IsDown;

    public bool IsShootButtonUp => shootButton.IsUp;

    public bool IsSecondaryButtonDown => secondaryFireButton.IsDown;

    public bool IsSecondaryButtonUp => secondaryFireButton.IsUp;

    public bool IsReloadButtonDown => reloadButton.IsDown;

    public Ray TouchRay => _mobileLook.TouchRay;

    public Vector2 BlockPlacePointerPosition => _mobileLook.BlockPlacePointerPosition;

    public bool IsBlockPlacingActive => _mobileLook.IsBlockPlacingActive;

    protected override void OnCreated()
    {
        base.OnCreated();
        Input.IsMultiTouchEnabled = true;
    }

    protected override void OnStart()
    {
        if (IsMobile)
            return;

        _inputUIRoot.Destroy();
        SceneObject.Destroy();
    }
}
