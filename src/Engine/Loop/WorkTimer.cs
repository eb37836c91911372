namespace Engine;

/// <summary>
/// Measures work inside a frame. On a hand-stepped clock work takes no time, so runs stay repeatable.
/// </summary>
public readonly struct WorkTimer
{
    private readonly double _start;

    private WorkTimer(double start) => _start = start;

    public double ElapsedMilliseconds => (GameLoop.Backend.Clock.Seconds - _start) * 1000;

    public static WorkTimer Start() => new(GameLoop.Backend.Clock.Seconds);
}
