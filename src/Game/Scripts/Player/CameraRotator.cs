/*
 * Adds the look input to yaw and pitch in each physics step, keeping the angles from before it.
 * Late frames then blend from the old angles to the new by Time.StepFraction. The orientation
 * transform gets the yaw alone and moves only with the steps, while this object's own transform
 * gets both angles.
 */
using Game.Scripts.MobileControls;

namespace Game.Scripts;

/// <summary>Turns the view in each physics step, and shows it smoothly between them.</summary>
public sealed class CameraRotator : Component
{
    public Transform orientation = null!;

    private float _previousXRotation;
    private float _previousYRotation;

    /// <summary>Pitch in degrees; positive looks down.</summary>
    public float XRotation { get; set; }

    /// <summary>Yaw in degrees. Setting it cuts to the new heading.</summary>
    public float YRotation
    {
        get;
        set => _previousYRotation = field = value;
    }

    private static bool CanLook => !Player.Instance.IsLost && (Cursor.IsLocked || IsMobile);

    protected override void OnPhysicsStep()
    {
        _previousXRotation = XRotation;
        float yaw = YRotation;
        PlayerCharacterController controller = Player.Instance.CharacterController;
        // Without control the look is zero but the step still runs, so the previous angles catch
        // up with the current ones.
        Vector2 look =
            !CanLook || !Player.Instance.IsControlsActive ? Vector2.Zero
            : IsMobile ? MobileInput.Instance.LookDelta
            : controller.CurrentLookDelta;
        look *= controller.sensMultiplier * SaveController.Sensitivity;
        YRotation = yaw + look.X;
        // Keeps the view from tipping over: at a pitch of 85, a look.Y of -10 would give 95 and is
        // held at 90.
        XRotation = Math.Clamp(XRotation - look.Y, -90, 90);
        // The YRotation setter has just overwritten the previous yaw as well, so the old value is
        // put back; without this the yaw would jump from step to step.
        _previousYRotation = yaw;
        orientation.Rotation = Quaternion.Euler(0, YRotation, 0);
    }

    protected override void OnLateFrame()
    {
        if (CanLook && Time.Scale != 0)
        {
            Transform.Rotation = Quaternion.Euler(
                float.Lerp(_previousXRotation, XRotation, Time.StepFraction),
                float.Lerp(_previousYRotation, YRotation, Time.StepFraction),
                0
            );
        }
    }
}
