/*
 * Lends out components from a queue that is filled on creation. Take switches an instance on,
 * making one on the spot if the queue is empty, and starts Grow in the background when stock is
 * low. Store only queues and counts, so the subclass must switch the instance off first.
 */
namespace Game.Scripts;

/// <summary>
/// A pool that is filled when it is created, and tops itself up by one instance a frame when it runs low.
/// </summary>
public abstract class GrowingPool<TPool, T>(int startCount, int growCount, int growThreshold) : SceneSingleton<TPool>
    where TPool : GrowingPool<TPool, T>
    where T : Component
{
    public Template<T> template = null!;
    public int startCount = startCount;
    public int growCount = growCount;
    public int growThreshold = growThreshold;

    private readonly Queue<T> pool = [];
    private int _activeCount;
    private Task? growTask;
    private CancellationTokenSource? growCancelation;

    /// <summary>Instances ever made.</summary>
    internal int _totalCount { get; private set; }

    internal int ActiveCount => _activeCount;

    protected T Take()
    {
        T item = pool.TryDequeue(out T? queued) ? queued : Make();
        item.SceneObject.SetActive(true);
        _activeCount++;
        // The mark rises with use: with a threshold of 64 and 1000 active, growth starts below
        // 1064 queued. A Grow still running is not joined by a second.
        if (pool.Count < growThreshold + _activeCount && growTask is not { IsCompleted: false })
        {
            growCancelation = new CancellationTokenSource();
            growTask = Grow(growCancelation.Token);
            growTask.Forget();
        }
        return item;
    }

    protected void Store(T item)
    {
        pool.Enqueue(item);
        _activeCount--;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int i = 0; i < startCount; i++)
            pool.Enqueue(Make());
    }

    protected override void OnDisabled() => growCancelation?.Cancel();

    private T Make()
    {
        T item = template.Create();
        item.SceneObject.SetActive(false);
        _totalCount++;
        return item;
    }

    private async Task Grow(CancellationToken cancellationToken)
    {
        for (int i = 0; i < growCount; i++)
        {
            // The first instance is made inside Take itself, since an async method runs
            // synchronously up to its first unfinished await.
            pool.Enqueue(Make());
            if (!await Wait.NextFrame.Unless(cancellationToken))
                return;
        }
    }
}
