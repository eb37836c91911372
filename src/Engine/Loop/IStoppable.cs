namespace Engine;

/// <summary>Something that runs on the loop by itself until it ends or is stopped.</summary>
public interface IStoppable
{
    bool IsRunning { get; }

    /// <summary>Harmless once it has ended.</summary>
    void Stop();
}
