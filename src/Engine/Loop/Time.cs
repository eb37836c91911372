namespace Engine;

/// <summary>The loop's clock, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>After a stall the game loses time instead of racing through physics steps to catch up.</summary>
    private const double LongestFrame = 0.1;

    private const double ExactFixedStep = 0.02;

    private static double _frameTime;
    private static float _frameDelta;

    /// <summary>Game time since the process started; inside a physics step, the time of that step.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>Game time that this frame covers; inside a physics step, the fixed step.</summary>
    public static float Delta => IsInPhysicsStep ? FixedStep : _frameDelta;

    /// <summary>How far the frame lies between the latest physics step and the next, from 0 to 1.</summary>
    public static float StepFraction => (float)Math.Clamp(_frameTime / ExactFixedStep - StepCount, 0, 1);

    public static float RealNow => (float)PreciseRealNow;

    public static float RealDelta { get; private set; }

    public static DateTime UtcNow => GameLoop.Backend.Clock.UtcNow;

    /// <summary>1 is normal speed and 0 freezes the game.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Frames a second that the loop waits for; 0 for no limit.</summary>
    public static int FrameRateTarget { get; set; }

    public static long FrameCount { get; private set; }

    public static long StepCount { get; private set; }

    public static bool IsInPhysicsStep { get; private set; }

    internal static double PreciseNow => IsInPhysicsStep ? StepCount * ExactFixedStep : _frameTime;

    internal static double PreciseRealNow { get; private set; }

    internal static void BeginFrame(double realDelta)
    {
        double delta = Math.Min(realDelta, LongestFrame) * Scale;
        FrameCount++;
        PreciseRealNow += realDelta;
        RealDelta = (float)realDelta;
        _frameTime += delta;
        _frameDelta = (float)delta;
    }

    /// <summary>Enters the next physics step if one is due, and otherwise returns to the frame.</summary>
    internal static bool TryBeginStep()
    {
        const double Rounding = 1e-7;
        IsInPhysicsStep = (StepCount + 1) * ExactFixedStep <= _frameTime + Rounding;
        if (IsInPhysicsStep)
            StepCount++;
        return IsInPhysicsStep;
    }

    internal static void Reset()
    {
        _frameTime = 0;
        _frameDelta = 0;
        PreciseRealNow = 0;
        RealDelta = 0;
        FrameCount = 0;
        StepCount = 0;
        IsInPhysicsStep = false;
        Scale = 1;
        FrameRateTarget = 0;
    }
}
