/*
 * Sets up an actor, runs its recurring work and plays its sounds; subclasses add the behaviour as
 * states. OnStart looks up the components, gives health and a start frame through ComeToLife, and
 * leaves an EmptyState for subclasses to replace after calling base.OnStart. DoPhysicsWork
 * refreshes the target, the touched blocks, the speed and the body radius: the default
 * OnPhysicsStep runs it in every step, FighterStep only on the unit's own slot. FighterStep also
 * updates the state, which the default step does not, so other subclasses with a working state
 * must update it themselves.
 */
namespace Game.Scripts.AI.Units.Base;

/// <summary>Every actor but the player: the fighters, and the things that stand still and can be destroyed.</summary>
public abstract partial class Unit : Component, IDamageable, IGrabbable
{
    /// <summary>The radius pulse, which lets crowds slip past each other, shrinks a body to this share.</summary>
    private const float SlimmestRadius = 0.1f;
    /// <summary>
    /// The sine behind the radius pulse advances one radian in this many steps, so one cycle takes
    /// about 188 steps.
    /// </summary>
    private const float StepsPerPulseRadian = 30;

    public bool debugLog;
    public UnitOutline? unitOutline;
    public bool doDestroyOnDeath = true;
    public bool doNotReceiveDamageFromBlocks;

    internal SoundConfig? _attackSound;
    internal SoundConfig? _deathSound;
    internal SoundConfig? _reciveDamageSound;
    internal SoundConfig? _criticalHitSound;
    internal SoundConfig? _timedSound;
    internal SoundConfig? _step;
    internal float _minTimeBetweenSounds = 3;
    internal float _maxTimeBetweenSounds = 5;
    internal float _health = 100;
    internal float _attackRange = 2;
    internal SceneObject? _graphics;
    internal Animator? _animator;

    private CharacterController? _characterController;
    private float _standardCharacterHeight;
    private float _standardCharacterRadius;
    /// <summary>
    /// The agent's speed as read in OnStart. Multipliers apply to this and not to the current
    /// speed, so they do not compound.
    /// </summary>
    private float _maxSpeed;
    private BlockEffects _blockEffects;

    public event Action? OnHealthChanged;

    public event Action? OnDeath;

    public abstract TargetType TargetType { get; }

    public float Health { get; set; }

    public float MaxHealth { get; set; }

    public bool IsInvincible { get; set; }

    /// <summary>
    /// An offset from Transform.Position, not a world position, which is why Play can take it as
    /// its offset.
    /// </summary>
    public Vector3 Center { get; set; }

    public UnitState? State { get; set; }

    /// <summary>The physics step of each interval in which the unit does its expensive work.</summary>
    public int StartFrame { get; private set; }

    public SoundConfig? AttackSound => _attackSound;

    public SoundConfig? DeathSound => _deathSound;

    public SoundConfig? CriticalHitSound => _criticalHitSound;

    public SoundConfig? ReciveDamageSound => _reciveDamageSound;

    public float AttackRange => _attackRange;

    public SceneObject? Graphics => _graphics;

    public Animator? Animator => _animator;

    public Collider Collider => field ??= SceneObject.Get<Collider>();

    public static int TargetUpdateInterval => UnitUpdateIntervalCalculator.UpdateInterval;

    /// <summary>The distinct block words that the unit touches.</summary>
    public List<ushort> CollidingBlocks { get; } = new(16);

    /// <summary>
    /// Null once the unit is dead, so whoever still holds it as an IDamageable has to check first.
    /// </summary>
    Transform? IDamageable.Transform => _isDeadAlready ? null : Transform;

    SceneObject? IDamageable.SceneObject => _isDeadAlready ? null : SceneObject;

    protected long _fixedFramesCount { get; set; }

    /// <summary>
    /// True once per interval: with an interval of 4 and a StartFrame of 1, in steps 1, 5 and 9. A
    /// StartFrame outside 0 to 3 would never match.
    /// </summary>
    protected bool IsOwnSlot => _fixedFramesCount % TargetUpdateInterval == StartFrame;

    /// <summary>
    /// Half again as tall as the body around the same middle: a height of 2 gives a box from 0.5
    /// below the position to 2.5 above it, so it reaches the blocks underfoot. Without a
    /// CharacterController the height is 0.
    /// </summary>
    private Bounds ContactBox =>
        new(
            Transform.Position + Vector3.Up * _standardCharacterHeight / 2,
            new Vector3(1, 1.5f * _standardCharacterHeight, 1)
        );

    /// <summary>
    /// The new state's constructor has already run by now. A constructor that called SetState
    /// itself would have its choice overwritten here.
    /// </summary>
    public void SetState(UnitState state)
    {
        // Log checks the flag too; checking it here saves building the string when logging is off.
        if (debugLog)
            Log($"Changing state {State?.GetType().Name} -> {state.GetType().Name}");
        State = state;
    }

    public void Log(string message)
    {
        if (debugLog)
            Engine.Log.Info($"[{SceneObject.Name}] {SceneObject.Id}: {message}");
    }

    public void SetHealth(float health)
    {
        Health = MaxHealth = health;
        OnHealthChanged?.Invoke();
    }

    public virtual void SetSpeedMultiplier(float multiplier) => _agent?.MaxSpeed = _maxSpeed * multiplier;

    public void FindBlocksCollisions()
    {
        if (!doNotReceiveDamageFromBlocks && !_isDeadAlready)
            DamageableWorldInteraction.GetCollidingBlocks(ContactBox, CollidingBlocks);
    }

    public void PlayStepSound() => Play(_step);

    internal void Play(SoundConfig? sound, Vector3 offset = default) =>
        SoundsManager.Instance.Play(sound, Transform.Position + offset);

    internal void Trigger(string animation) => _animator?.SetTrigger(animation);

    protected override void OnStart()
    {
        _agent = SceneObject.Find<PathAgent>();
        _characterController = SceneObject.Find<CharacterController>();
        _pathRequester = SceneObject.Find<PathRequester>();
        ComeToLife();
        SetState(new EmptyState());
        _maxSpeed = _agent?.MaxSpeed ?? 0;
        _standardCharacterHeight = _characterController?.Height ?? 0;
        _standardCharacterRadius = _characterController?.Radius ?? 0;
        StartRoutine(PlayAmbientSound());
    }

    protected override void OnFrame()
    {
        _animator?.SetFloat("Speed", _characterController?.Velocity.Horizontal.Length() ?? 0);
        WatchPathSearch();
    }

    protected override void OnPhysicsStep()
    {
        DoPhysicsWork();
        _fixedFramesCount++;
    }

    /// <summary>
    /// The direction is normalised before its horizontal part is taken, so a body mostly above or
    /// below is pushed more weakly than one beside the unit. The base centre is never pushed.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        // Being inside somebody else's trigger is reported here too, and pushes nobody.
        if (
            !other.IsTrigger
            && other.SceneObject != SceneObject
            && DamageableUtils.TryGetValidDamageable(other.SceneObject, out IDamageable? body)
            && body.TargetType != TargetType.BaseCenter
        )
        {
            body.AddImpulse((other.Transform.Position - Transform.Position).Normalized.Horizontal, 1);
        }
    }

    protected override void OnDestroyed() => CancelSearch();

    protected override void OnDrawGizmos() => Gizmos.WireBox(ContactBox, Color.Red);

    /// <summary>The part of the start step that walkers and flyers share.</summary>
    protected void ComeToLife()
    {
        Center = Collider.Bounds.Center - Transform.Position;
        StartFrame = UnitUpdateIntervalCalculator.Instance.GetStartFrame(this);
        _allMaterials.AddRange(SceneObject.FindAllInChildren<MeshRenderer>().Select(renderer => renderer.OwnMaterial));
        SetHealth(_health);
    }

    /// <summary>
    /// The physics step of fighters: the expensive work on the unit's own slot, the state in every step.
    /// </summary>
    protected void FighterStep(bool tracksSight = false)
    {
        if (IsOwnSlot)
        {
            SeesTarget = tracksSight && CanSeeTarget();
            DoPhysicsWork();
        }

        // Between slots the state works with the target and the sight found on the last one.
        State?.Update();
        _fixedFramesCount++;
    }

    private void DoPhysicsWork()
    {
        UpdateTarget();
        FindBlocksCollisions();
        // Must follow FindBlocksCollisions, which fills the list that the multiplier is worked out
        // from.
        if (!doNotReceiveDamageFromBlocks)
            SetSpeedMultiplier(_blockEffects.Apply(CollidingBlocks, this));
        // At step 47 the sine is about 1 and the radius falls to a tenth of the standard one. From
        // step 95 to 188 the sine is negative, Clamp01 makes it 0, and the body keeps its full
        // width.
        _characterController?.Radius =
            _standardCharacterRadius
            * float.Lerp(1, SlimmestRadius, Scalars.Clamp01(MathF.Sin(_fixedFramesCount / StepsPerPulseRadian)));
    }

    private IEnumerator<Wait> PlayAmbientSound()
    {
        if (_timedSound is not { isActive: true })
            yield break;

        // An extra random wait, so that units started together do not sound together. With the
        // default times the first sound comes after 3 to 6.5 seconds.
        yield return Wait.Seconds(Rng.Range(0, _minTimeBetweenSounds / 2));
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(_minTimeBetweenSounds, _maxTimeBetweenSounds));
            Play(_timedSound, Center);
        }
    }
}
