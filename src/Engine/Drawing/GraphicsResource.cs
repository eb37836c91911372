namespace Engine;

/// <summary>Data that the display keeps a copy of. The copy is made when it is first drawn.</summary>
public abstract class GraphicsResource
{
    private static long _made;

    /// <summary>
    /// Counts up in the order that resources are made, so that the same run gives them the same order. The display
    /// sorts by it where it would otherwise sort by something that differs from run to run.
    /// </summary>
    public long SerialNumber { get; } = Interlocked.Increment(ref _made);

    /// <summary>Goes up with every change, so the display knows when its copy is out of date.</summary>
    public int Version { get; protected set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Frees the display's copy. A destroyed resource is not drawn.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        if (GameLoop.IsRunning)
            GameLoop.Backend.Display.Release(this);
        IsDestroyed = true;
        OnDestroyed();
    }

    private protected virtual void OnDestroyed() { }
}
