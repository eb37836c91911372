using System.Diagnostics;

namespace Desktop;

/// <summary>The machine's clock.</summary>
/// <param name="whileWaiting">Runs about once a millisecond while a frame waits for its turn.</param>
internal sealed class WindowClock(Action whileWaiting) : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();
    private double? _lastFrame;

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public double NextFrame(int frameRateTarget)
    {
        double previous = _lastFrame ?? Seconds;
        while (frameRateTarget > 0 && Seconds < previous + 1.0 / frameRateTarget)
        {
            whileWaiting();
            Thread.Sleep(1);
        }

        _lastFrame = Seconds;
        return _lastFrame.Value - previous;
    }
}
