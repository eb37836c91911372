/// <summary>The player's body: health, the aim of every weapon, and the two flags that gate all input.</summary>
public sealed partial class Player : SceneSingleton<Player>, IDamageable
{
    internal SoundConfig? _reciveDamageSound;
    internal SoundConfig? _placeUnitSound;
    internal SoundConfig? _placeBlockSound;
    internal Transform _headPosition = null!;
    internal PlayerCharacterController _characterController = null!;
    internal CameraRotator _cameraRotator = null!;
    internal float _maxHealth = 100;
    internal float _regenerationSpeed = 0.5f;
    internal float _delayBeforeRegeneration = 5;

    private BlockEffects _blockEffects;

    /// <summary>
    /// While set, regeneration stops, PlayerCharacterController skips its physics step and
    /// MoveCamera holds the camera still.
    /// </summary>
    public bool IsLost { get; set; }

    /// <summary>
    /// Clearing it only empties the input: the body still falls and slows down.
    /// </summary>
    public bool IsControlsActive { get; set; } = true;

    public SoundConfig? PlaceUnitSound => _placeUnitSound;

    public SoundConfig? PlaceBlockSound => _placeBlockSound;

    public PlayerCharacterController CharacterController => _characterController;

    public CameraRotator CameraRotator => _cameraRotator;

    public Collider Collider => field ??= SceneObject.Get<Collider>();

    public Vector3 LookPosition => _headPosition.Position;

    public Vector3 LookDirection => _headPosition.Forward;

    public Vector3 HeadRotation => _headPosition.Rotation.EulerAngles;

    public float HeadRotationY => HeadRotation.Y;

    /// <summary>Where blocks affect the player. It reaches below the feet.</summary>
    public Bounds Bounds => new(Transform.Position, Collider.Bounds.Size * new Vector3(2.25f, 1.5f, 2.25f));

    /// <summary>
    /// One list serves all physics steps, so a caller that needs the contents later must copy them.
    /// </summary>
    public List<ushort> CollidingBlocks { get; } = new(16);

    public void FindBlocksCollisions() => DamageableWorldInteraction.GetCollidingBlocks(Bounds, CollidingBlocks);

    /// <summary>
    /// Health is zero until this runs, and TakeDamage ignores hits until then.
    /// </summary>
    protected override void OnStart() => SetHealth(_maxHealth);

    protected override void OnFrame()
    {
        // Each hit that counts restarts the delay; one ignored through invincibility does not.
        // From 90, health is full again about 25 seconds after the last hit: 5 of delay, then 10
        // points at 0.5 a second.
        if (!IsLost && Time.Now - _lastTimeDamageTaken > _delayBeforeRegeneration)
            SetHealth(Math.Min(Health + _regenerationSpeed * Time.Delta, _maxHealth));
    }

    protected override void OnPhysicsStep()
    {
        // The list must be refilled before Apply reads it. The multiplier is overwritten, not
        // multiplied in, and Walk uses it to limit speed.
        FindBlocksCollisions();
        _characterController.settings.SpeedMultiplier = _blockEffects.Apply(CollidingBlocks, this);
    }

    protected override void OnDrawGizmos() => Gizmos.WireBox(Bounds, Color.Red);
}
