namespace Engine;

/// <summary>
/// A value eased over time. A tween starts by itself, first acts in the loop's next tween phase, and ends silently
/// when its target is destroyed or the scene is left.
/// </summary>
public sealed class Tween : IStoppable
{
    private static readonly List<Tween> Running = [];

    private readonly IScenePart? _target;
    private readonly float _duration;
    private readonly Action<float> _apply;
    private Ease _ease = Ease.OutQuad;
    private Action? _completed;
    private bool _isRealTime;
    private float _elapsed;

    private Tween(IScenePart? target, float duration, Action<float> apply)
    {
        _target = target;
        _duration = duration;
        _apply = apply;
        Running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Calls <paramref name="apply"/> each frame with the eased progress, and last with exactly 1.</summary>
    public static Tween Run(IScenePart? target, float duration, Action<float> apply) => new(target, duration, apply);

    public static Tween Delay(float duration, Action completed) => Run(null, duration, static _ => { }).Then(completed);

    public static Tween Value(IScenePart target, float from, float to, float duration, Action<float> apply) =>
        Run(target, duration, t => apply(float.Lerp(from, to, t)));

    public static Tween Value(IScenePart target, Color from, Color to, float duration, Action<Color> apply) =>
        Run(target, duration, t => apply(Color.Lerp(from, to, t)));

    public static Tween Value(IScenePart target, Vector3 from, Vector3 to, float duration, Action<Vector3> apply) =>
        Run(target, duration, t => apply(Vector3.Lerp(from, to, t)));

    public static Tween Position(Transform target, Vector3 to, float duration) =>
        Value(target, target.Position, to, duration, position => target.Position = position);

    public static Tween LocalPosition(Transform target, Vector3 to, float duration) =>
        Value(target, target.LocalPosition, to, duration, position => target.LocalPosition = position);

    public static Tween Scale(Transform target, float from, float to, float duration) =>
        Value(target, from, to, duration, scale => target.LocalScale = new Vector3(scale));

    /// <summary>
    /// Shakes the scale about its present value, <paramref name="frequency"/> swings a second, dying away.
    /// </summary>
    public static Tween PunchScale(Transform target, float strength, float duration, float frequency)
    {
        Vector3 rest = target.LocalScale;
        return Run(
                target,
                duration,
                t =>
                {
                    float swing = MathF.Sin(t * duration * frequency * MathF.PI) * (1 - t);
                    target.LocalScale = rest + new Vector3(strength * swing);
                }
            )
            .Eased(Ease.Linear);
    }

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween After(float delay)
    {
        _elapsed = -delay;
        return this;
    }

    /// <summary>Keeps the tween going while the game is frozen.</summary>
    public Tween InRealTime()
    {
        _isRealTime = true;
        return this;
    }

    /// <summary>Runs when the tween reaches its end, not when it is stopped.</summary>
    public Tween Then(Action completed)
    {
        _completed += completed;
        return this;
    }

    public void Stop() => IsRunning = false;

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Faults.Guard(Running[i], static tween => tween.Advance());
        Running.RemoveAll(static tween => !tween.IsRunning);
    }

    internal static void EndScene()
    {
        foreach (Tween tween in Running)
            tween.IsRunning &= tween._target.Exists();
        Running.RemoveAll(static tween => !tween.IsRunning);
    }

    private void Advance()
    {
        IsRunning &= _target is not { IsDestroyed: true };
        _elapsed += _isRealTime ? Time.RealDelta : Time.Delta;
        if (!IsRunning || _elapsed < 0)
            return;

        if (_elapsed < _duration)
        {
            _apply(_ease.At(_elapsed / _duration));
            return;
        }

        IsRunning = false;
        _apply(1);
        _completed?.Invoke();
    }
}
