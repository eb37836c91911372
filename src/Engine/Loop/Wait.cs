using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// What a routine yields or a task awaits. Awaiting gives false when the wait was cancelled; nothing is thrown.
/// A task that is still waiting when its scene is left never goes on.
/// </summary>
public readonly record struct Wait : INotifyCompletion
{
    // Lets a wait of whole frames end on its frame although the sum of their lengths is rounded.
    private const double Rounding = 1e-6;

    public static Wait NextFrame => new() { Earliest = Time.FrameCount + 1 };

    /// <summary>Ends after the contact and trigger reports of the next physics step.</summary>
    public static Wait NextPhysicsStep => new() { Phase = WaitPhase.PhysicsStep, Earliest = Time.StepCount + 1 };

    /// <summary>Ends after this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { Phase = WaitPhase.EndOfFrame };

    public bool IsCompleted => Token.IsCancellationRequested || Condition?.Invoke() == true;

    internal WaitPhase Phase { get; private init; }

    internal bool IsOver =>
        Token.IsCancellationRequested
        || (Phase == WaitPhase.PhysicsStep ? Time.StepCount : Time.FrameCount) >= Earliest
            && (IsRealTime ? Time.PreciseRealNow : Time.PreciseNow) >= Deadline
            && Condition?.Invoke() != false;

    private long Earliest { get; init; }

    private double Deadline { get; init; }

    private bool IsRealTime { get; init; }

    private Func<bool>? Condition { get; init; }

    private CancellationToken Token { get; init; }

    public static Wait Frames(int count) => new() { Earliest = Time.FrameCount + count };

    /// <summary>Game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => NextFrame with { Deadline = Time.PreciseNow + seconds - Rounding };

    public static Wait RealSeconds(float seconds) =>
        NextFrame with
        {
            IsRealTime = true,
            Deadline = Time.PreciseRealNow + seconds - Rounding,
        };

    /// <summary>Tested once a frame; when it holds already there is no wait at all.</summary>
    public static Wait Until(Func<bool> condition) => NextFrame with { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsRunning);

    /// <summary>The same wait, ended early by <paramref name="token"/>.</summary>
    public Wait Unless(CancellationToken token) => this with { Token = token };

    public Wait GetAwaiter() => this;

    public bool GetResult() => !Token.IsCancellationRequested;

    public void OnCompleted(Action continuation) => Scheduler.Add(this, continuation);
}

internal enum WaitPhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}
