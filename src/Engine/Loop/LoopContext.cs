namespace Engine;

/// <summary>Keeps the continuations that the runtime would hand to its thread pool on the loop.</summary>
internal sealed class LoopContext : SynchronizationContext
{
    public override void Post(SendOrPostCallback callback, object? state) =>
        Scheduler.Add(Engine.Wait.Frames(0), () => callback(state));
}
