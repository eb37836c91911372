namespace Game.Scripts;

/// <summary>One look of a dot. The clips are states of the dot's animator.</summary>
public sealed record SpawnPointDotState(
    Sprite dotSprite,
    Sprite? arrowSprite = null,
    AnimationClip? animationOnStateStart = null,
    AnimationClip? idleAnimation = null
)
{
    public Curve moveToTheTargetCurve { get; init; } = Curve.EaseInOut;
}

/// <summary>A dot on the screen that points out a spawn point.</summary>
public sealed class SpawnPointDot : Component
{
    internal Image _dot = null!;
    internal Image _arrow = null!;
    internal Widget _arrowRoot = null!;

    private Animator _animator = null!;
    private Widget _widgetRect = null!;
    private SpawnPointDotState? _currentState;

    public Widget WidgetRect => _widgetRect;

    /// <summary>Degrees anticlockwise from pointing right.</summary>
    public float ArrowRotation
    {
        get => _arrowRoot.Transform.LocalRotation.EulerAngles.Z;
        set => _arrowRoot.Transform.LocalRotation = Quaternion.Euler(0, 0, value);
    }

    /// <summary>
    /// The callback comes only for a look with a start clip, and only if the look is still on when its time is up.
    /// </summary>
    public void SetState(SpawnPointDotState? state, Action? onIdleAnimationEnd = null)
    {
        if (state is null)
            Log.Error("Expected state, got null");
        if (state is null || ReferenceEquals(state, _currentState))
            return;

        _currentState = state;
        _dot.Sprite = state.dotSprite;
        _arrow.Sprite = state.arrowSprite;
        _arrowRoot.SceneObject.SetActive(state.arrowSprite is not null);
        if (state.animationOnStateStart is { } start)
            StartRoutine(Animate(state, start, onIdleAnimationEnd));
    }

    protected override void OnCreated()
    {
        _animator = SceneObject.Get<Animator>();
        _widgetRect = SceneObject.Get<Widget>();
    }

    private IEnumerator<Wait> Animate(SpawnPointDotState state, AnimationClip start, Action? done)
    {
        _animator.Play(start.Name);
        if (state.idleAnimation is { } idle)
        {
            yield return Wait.Seconds(idle.Length);
            if (!ReferenceEquals(_currentState, state))
                yield break;
            _animator.Play(idle.Name);
        }

        done?.Invoke();
    }
}
