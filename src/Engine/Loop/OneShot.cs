namespace Engine;

/// <summary>One call in the future. It belongs to no object, and ends unfired when the scene is left.</summary>
public sealed class OneShot : IStoppable
{
    private Action? _action;

    private OneShot(Action action) => _action = action;

    public bool IsRunning => _action is not null;

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public static OneShot After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public static OneShot After(Wait wait, Action action)
    {
        var timer = new OneShot(action);
        Scheduler.Add(wait, timer.Fire, timer);
        return timer;
    }

    public void Stop() => _action = null;

    private void Fire()
    {
        Action? action = _action;
        Stop();
        action?.Invoke();
    }
}
