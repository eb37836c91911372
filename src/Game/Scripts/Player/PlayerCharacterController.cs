/*
 * Moves the player once per physics step. Input is read first, then the ground is probed, Walk
 * works out the horizontal velocity and Rise the vertical, and one Move applies both. The order
 * matters: Walk needs the sprint flag from ReadInput, and Rise needs the grounded flag from
 * FindGround. The velocity is kept between steps, so each step builds on the last. OnControllerHit
 * pushes loose bodies, using the ground collider found here to leave alone the one underfoot.
 */
using Game.Scripts.MobileControls;

namespace Game.Scripts;

/// <summary>Speeds in units a second, accelerations in units a second squared.</summary>
public record struct CharacterMovementSettings(
    float MaxSpeed,
    float SprintSpeedMultiplier,
    float SpeedMultiplier,
    float Acceleration,
    float CounterAcceleration,
    float Deacceleration,
    float JumpHeight,
    float MinTimeBetweenJumps,
    float Gravity
);

/// <summary>Walks, sprints and jumps by the keyboard, the gamepad or the touch controls.</summary>
public sealed class PlayerCharacterController : Component
{
    private const float LookScale = 0.2f;
    private const float SteepestPush = -0.3f;

    public float height = 1.8f;

    /// <summary>Turns with the view, about the vertical only.</summary>
    public Transform orientation = null!;

    public float startYRotation = 180;
    public Transform mainCamera = null!;
    public Transform playerModelRoot = null!;
    public CharacterMovementSettings settings;
    public LayerMask whatIsGround;
    public float sensMultiplier = 1.5f;

    internal float _fovIncreaseWhenSprinting = 3;

    /// <summary>
    /// One slot is enough, since only whether anything was found matters.
    /// </summary>
    private readonly Collider[] _overhead = new Collider[1];
    private DefaultControls _controls = null!;
    private Vector3 _velocity;
    private float _lastTimeJumped;
    private Collider? _groundedCollider;
    private Collider? _pushedThisFrame;

    public bool IsGrounded { get; private set; }

    public bool IsSprinting { get; private set; }

    public CharacterController CharacterController => field ??= SceneObject.Get<CharacterController>();

    public float Speed => _velocity.Horizontal.Length();

    public Vector2 MovementInput => _controls.Movement.Value;

    public Vector2 CurrentLookDelta => _controls.LookDelta.Value * LookScale;

    public void SetStartRotation()
    {
        // CameraRotator holds a yaw of its own, so it gets the same start value as the three
        // transforms.
        mainCamera.Rotation = playerModelRoot.Rotation = orientation.Rotation = Quaternion.Euler(0, startYRotation, 0);
        Player.Instance.CameraRotator.YRotation = startYRotation;
    }

    public bool IsObstacleAtTheTop()
    {
        // The capsule's axis runs from the body's centre to 0.1 above its top. The radius is cut
        // to 0.9 so that a wall the player brushes against does not count as a ceiling.
        Vector3 center = Transform.Position + CharacterController.Center;
        float radius = CharacterController.Radius * 0.9f;
        return Physics.OverlapCapsule(
                center,
                center + Vector3.Up * (CharacterController.Height / 2 + 0.1f),
                radius,
                whatIsGround,
                _overhead
            ) > 0;
    }

    protected override void OnEnabled()
    {
        // MovementInput and CurrentLookDelta read this object, so they can be used only after the
        // first enabling.
        _controls = new DefaultControls();
        _controls.Enable();
    }

    // The controls are missing when their map failed to read, and the game is on its way out.
    protected override void OnDisabled() => _controls?.Disable();

    protected override void OnStart() => SetStartRotation();

    protected override void OnPhysicsStep()
    {
        // Gravity is skipped too, so a player who loses in mid-air stays there with the velocity
        // unchanged.
        if (Player.Instance.IsLost)
            return;

        (Vector2 movement, bool wantsJump, IsSprinting) = ReadInput();
        FindGround();
        Vector3 walk = Walk(orientation.Forward * movement.Y + orientation.Right * movement.X);
        _velocity = walk with { Y = Rise(wantsJump) };
        CharacterController.Move(_velocity * Time.Delta);
        // Forgotten after each move, so the same collider can be pushed again in the next step.
        _pushedThisFrame = null;
    }

    protected override void OnControllerHit(in ControllerHit hit)
    {
        // Only a body that physics moves can be pushed. The ground is left out, as are hits
        // directed steeply down, so that standing or landing on a loose body does not shove it.
        if (
            hit.Collider.Body is not { IsKinematic: false } body
            || hit.Collider == _pushedThisFrame
            || hit.Collider == _groundedCollider
            || hit.MoveDirection.Y < SteepestPush
        )
        {
            return;
        }

        body.AddForce(hit.MoveDirection.Horizontal, ForceMode.Impulse);
        _pushedThisFrame = hit.Collider;
    }

    /// <summary>
    /// The default is no movement, no jump and no sprint, which Walk treats as released keys.
    /// </summary>
    private (Vector2 Movement, bool Jump, bool Sprint) ReadInput() =>
        !Player.Instance.IsControlsActive ? default
        : IsMobile
            ? (
                MobileInput.Instance.MovementInput,
                MobileInput.Instance.IsJumpButtonDown,
                MobileInput.Instance.IsSprinting
            )
        : (MovementInput, Input.IsButtonHeld("Jump"), Input.IsHeld(Key.LeftShift));

    private void FindGround()
    {
        IsGrounded = CharacterController.IsGrounded;
        // With a height of 1.8 and a controller radius of 0.5, the sphere's radius is 0.25 and its
        // centre travels from 0.55 to 1.1 below the position. Its lowest point starts 0.1 above
        // the feet, taken as height / 2 down.
        float radius = CharacterController.Radius / 2;

        // Started a radius higher, since a cast does not find what it starts in.
        var down = new Ray(Transform.Position + Vector3.Down * (height / 2 - 0.1f - radius), Vector3.Down);
        _groundedCollider =
            IsGrounded && Physics.SphereCast(down, radius, 0.3f + radius, whatIsGround, out RayHit hit)
                ? hit.Collider
                : null;
    }

    private Vector3 Walk(Vector3 input)
    {
        Vector3 velocity = _velocity.Horizontal;
        // Maps agreement between input and motion to 0..1. Moving at 4 with unit input ahead
        // clamps to 1 and gives full Acceleration; input straight back gives 0, so
        // CounterAcceleration; from rest it is 0.5, halfway between them.
        float along = (Math.Clamp(Vector3.Dot(input, velocity), -1, 1) + 1) / 2;
        // Without input the speed drops by a fixed amount each step. The floor of 0 keeps the last
        // step from reversing the motion: 0.1 less 0.5 becomes 0.
        velocity =
            input == Vector3.Zero
                ? velocity.Normalized * Math.Max(0, velocity.Length() - settings.Deacceleration * Time.Delta)
                : velocity
                    + input * float.Lerp(settings.CounterAcceleration, settings.Acceleration, along) * Time.Delta;

        if (IsSprinting)
            CameraAndArmsController.Instance.SetFovAddition(_fovIncreaseWhenSprinting);
        else
            CameraAndArmsController.Instance.ResetFov();
        // Limits the length, so diagonal input is no faster. Letting go of sprint cuts the speed
        // to the lower limit at once.
        return velocity.ClampedTo(
            settings.MaxSpeed * settings.SpeedMultiplier * (IsSprinting ? settings.SprintSpeedMultiplier : 1)
        );
    }

    private float Rise(bool wantsJump)
    {
        // On the ground old falling speed is dropped, so it cannot build up while standing, yet
        // one step of gravity still presses the body down.
        float rise = (IsGrounded ? Math.Max(_velocity.Y, 0) : _velocity.Y) - settings.Gravity * Time.Delta;
        if (wantsJump && IsGrounded && Time.Now - _lastTimeJumped >= settings.MinTimeBetweenJumps)
        {
            _lastTimeJumped = Time.Now;
            // The launch speed whose rise ends at JumpHeight: height 1 under gravity 18 needs 6.
            rise += MathF.Sqrt(2 * settings.JumpHeight * settings.Gravity);
        }

        // Under a ceiling the rise is cut, so the player falls at once instead of hanging there
        // until gravity has used up the jump.
        return !IsGrounded && rise > 0 && IsObstacleAtTheTop() ? 0 : rise;
    }
}
