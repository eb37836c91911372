/*
 * Keeps the single base centre, its alarm and its revival. Enemies inside the trigger set a flag
 * in every step, which keeps the Glow routine pulsing the minimap marker, and start Panic sounds
 * while no door exists. Revive clears enemies nearby, resets the alarm and grants a spell of
 * invincibility.
 */
using Game.Scripts.AI.Units.Props;

namespace Game.Scripts.AI.Units.Friendly;

/// <summary>
/// What the player defends. It raises the alarm when touched by enemies, and is kept at death for a revive.
/// </summary>
public sealed class BaseCenter : FriendlyUnit
{
    internal float _killRadiusOnRevive = 3;
    internal float _invincibilityAfterReviveDuration = 5;
    internal Door.Door? _door;
    internal SoundConfig? _panicSound;
    internal float _minDelayBetweenPanic = 1;
    internal float _maxDelayBetweenPanic = 3;
    internal MapMarkerType _highlightedMarkerType = null!;
    internal float _markerAnimationSpeed = 2;

    private MinimapTrackable _minimapTrackable = null!;
    private Routine? _glowRoutine;
    private bool _isPanicing;
    private bool _isEnemiesInRange;

    public static BaseCenter? Instance { get; set; }

    public override TargetType TargetType => TargetType.BaseCenter;

    public Door.Door? Door => _door;

    public SoundConfig? PanicSound => _panicSound;

    public override void Revive()
    {
        base.Revive();
        HostileUnit.KillAround(Transform.Position, _killRadiusOnRevive);
        _isPanicing = false;
        _isEnemiesInRange = false;
        IsInvincible = true;
        // A stopped routine never reaches its own EndGlow, so the call below clears the field;
        // otherwise no later touch could start a glow.
        _glowRoutine?.Stop();
        EndGlow();
        unitOutline?.TurnOnOutline();
        OneShot.After(_invincibilityAfterReviveDuration, () => IsInvincible = false);
        SetState(new BaseCenterDefaultState());
    }

    protected override void OnCreated()
    {
        // A second centre destroys itself and returns before it can replace Instance.
        if (Instance.Exists())
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
        doDestroyOnDeath = false;
        _minimapTrackable = SceneObject.Get<MinimapTrackable>();
        unitOutline?.TurnOnOutline();
    }

    /// <summary>
    /// Replaces the base method, so the centre pushes nobody.
    /// </summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.Has<HostileUnit>())
            return;

        // Must be set before Glow starts, since Glow ends at once when it finds the flag down.
        _isEnemiesInRange = true;
        _glowRoutine ??= StartRoutine(Glow());
        if (!_isPanicing && !_door.Exists())
            StartRoutine(Panic());
    }

    private IEnumerator<Wait> Glow()
    {
        Minimap.Instance.IsGlowActive = true;
        for (float x = 0; _isEnemiesInRange; )
        {
            // Lowered for a second at a time: if an enemy still touches the centre, OnTriggerStay
            // raises it again and the glow goes on.
            _isEnemiesInRange = false;
            for (float t = 0; t < 1; t += Time.Delta, x += Time.Delta)
            {
                // At speed 2 the marker is fully highlighted at x = 0, plain at 0.5 and
                // highlighted again at 1. As x runs on across the seconds, the pulse does not
                // jump.
                Highlight((MathF.Cos(x * MathF.PI * _markerAnimationSpeed) + 1) / 2);
                yield return Wait.NextFrame;
            }
        }

        EndGlow();
    }

    private void EndGlow()
    {
        Minimap.Instance.IsGlowActive = false;
        _glowRoutine = null;
        Highlight(0);
    }

    private void Highlight(float amount) =>
        _minimapTrackable.marker?.Lerp(_minimapTrackable.MarkerType!, _highlightedMarkerType, amount);

    /// <summary>
    /// The flag stays up for the length of the clip plus a random pause, so the sounds never
    /// overlap.
    /// </summary>
    private IEnumerator<Wait> Panic()
    {
        _isPanicing = true;
        Play(_panicSound);
        yield return Wait.Seconds(
            (_panicSound?.clip?.Length ?? 0) + Rng.Range(_minDelayBetweenPanic, _maxDelayBetweenPanic)
        );
        _isPanicing = false;
    }
}
