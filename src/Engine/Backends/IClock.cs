namespace Engine;

public interface IClock
{
    /// <summary>Never runs backward; the origin is arbitrary.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }

    /// <summary>
    /// Waits out the frame-rate target (0 for none) and returns the seconds since the previous frame.
    /// </summary>
    double NextFrame(int frameRateTarget);
}
