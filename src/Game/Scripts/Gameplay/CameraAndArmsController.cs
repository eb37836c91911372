/*
 * Drives the first-person hands and the cameras' field of view every frame from the player's
 * movement and the weapon in hand. InitHands moves the subscriptions from the old weapon to the
 * new one, whose shots and reloads then fire animator triggers, and shots also push the recoil
 * spring. OnFrame turns the springs and the sinusoid into the pose of the hands' root, then
 * advances them, so each pose shows the state reached in the previous frame.
 */
using Game.Scripts.Weapons;
using Tavrin;

namespace Game.Scripts;

/// <summary>Animates the player's arms: the held weapon's clips, sway, recoil and bob, and the field of view.</summary>
public sealed class CameraAndArmsController : SceneSingleton<CameraAndArmsController>
{
    private const float StandingSpeed = 0.01f;

    internal Animator _animator = null!;
    internal Camera[] _cameras = [];
    internal float _fovChangeSpeed = 5;

    /// <summary>The hands' upward kick in degrees.</summary>
    internal Spring _handsXSpring = null!;

    /// <summary>The hands' sideways sway.</summary>
    internal Spring _handsXPosSpring = null!;

    internal float _maxHandsXOffset = 0.2f;
    internal float _handsOffsetWhenMovingCameraMultiplier = 5;
    internal float _sprintingAnimatorSpeed = 3;
    internal Transform _handsRoot = null!;
    internal Sinusoid _sinusoid = new();
    internal float _jumpSinSpeed;
    internal float _idleSinSpeed = 1;
    internal float _walkingSinSpeed = 2;
    internal float _runningSinSpeed = 3;

    private float _targetFov;
    private float _initialFov;
    private Vector3 _initialHandsPosition;

    public event Action? IsWeaponChanged;

    public Weapon? SelectedWeapon { get; private set; }

    public Camera[] Cameras => _cameras;

    public float Fov => _cameras[0].FieldOfView;

    /// <summary>
    /// Counts from the field of view at creation, so calls replace each other: 10 and then 5 ends
    /// at 5 above the initial value. OnFrame eases towards it; at a speed of 5, a change of 10
    /// takes two seconds.
    /// </summary>
    public void SetFovAddition(float fov) => _targetFov = _initialFov + fov;

    public void ResetFov() => SetFovAddition(0);

    public void InitHands(Weapon weapon)
    {
        // Must run before SelectedWeapon changes, or the old weapon would keep calling Kick and
        // Reload.
        LetGo();
        SelectedWeapon = weapon;
        Trigger("_Idle");
        weapon.OnShoot += Kick;
        weapon.OnReloadStarted += Reload;
        IsWeaponChanged?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _initialHandsPosition = _handsRoot.LocalPosition;
        _targetFov = _initialFov = Fov;
    }

    protected override void OnFrame()
    {
        PlayerCharacterController body = Player.Instance.CharacterController;
        _handsXPosSpring.Target = Cursor.IsLocked
            ? body.CurrentLookDelta.X * _handsOffsetWhenMovingCameraMultiplier
            : 0;
        _handsRoot.LocalRotation = Quaternion.Euler(
            _handsRoot.LocalRotation.EulerAngles with
            {
                X = -_handsXSpring.Value,
            }
        );
        _handsRoot.LocalPosition =
            _initialHandsPosition
            + new Vector3(Math.Clamp(-_handsXPosSpring.Value, -_maxHandsXOffset, _maxHandsXOffset), _sinusoid.Value, 0);
        _handsXSpring.Update(Time.Delta);
        _handsXPosSpring.Update(Time.Delta);
        // The speed scales the time step, not the frequency, so a change of gait never makes the
        // wave jump. With the defaults walking gives 2 and sprinting 3; in the air a _jumpSinSpeed
        // of 0 holds the hands still.
        _sinusoid.Update(
            Time.Delta
                * (body.Speed <= StandingSpeed ? _idleSinSpeed : 1)
                * (body.IsSprinting ? _runningSinSpeed : _walkingSinSpeed)
                * (body.IsGrounded ? 1 : _jumpSinSpeed)
        );
        _animator.SetFloat("Idle_Speed", body.IsSprinting ? _sprintingAnimatorSpeed : 1);

        float fov = Scalars.MoveTowards(Fov, _targetFov, _fovChangeSpeed * Time.Delta);
        foreach (Camera camera in _cameras)
            camera.FieldOfView = fov;
    }

    protected override void OnDestroyed() => LetGo();

    private void LetGo()
    {
        SelectedWeapon?.OnShoot -= Kick;
        SelectedWeapon?.OnReloadStarted -= Reload;
    }

    private void Kick()
    {
        Trigger("_Shoot");
        // Adds to the velocity, not the value, so quick shots build on each other and the hands
        // swing up over the next frames.
        _handsXSpring.Velocity += SelectedWeapon!.RecoilForce;
    }

    private void Reload() => Trigger("_Reload");

    /// <summary>
    /// Trigger names start with the weapon's class name, so renaming a class means renaming its
    /// animator triggers.
    /// </summary>
    private void Trigger(string suffix) => _animator.SetTrigger(SelectedWeapon!.GetType().Name + suffix);
}
