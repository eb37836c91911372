/*
 * Hands out components from a queue stocked in OnStart, creating one from the template when it is
 * empty. An item is placed first and activated last, so Activate sees its final position or
 * parent.
 */
namespace Game.Scripts;

/// <summary>Keeps copies of one template for reuse. Whoever spawns one returns it, once.</summary>
public class Pool<T> : SceneSingleton<Pool<T>>
    where T : Component, IPoolable
{
    internal uint _startCount;
    internal Template<T> _template = null!;

    private readonly Queue<T> _queue = [];

    public uint StartCount => _startCount;

    public Template<T> Template => _template;

    public virtual T Spawn(Vector3 position, Quaternion rotation)
    {
        if (!_queue.TryDequeue(out T? item))
            return Activated(_template.Create(position, rotation));

        // Store leaves the parent alone, so a reused item may still hang under its last one.
        item.Transform.SetParent(null);
        item.Transform.SetPlacement(position, rotation);
        return Activated(item);
    }

    public virtual T Spawn(Transform parent)
    {
        if (!_queue.TryDequeue(out T? item))
            return Activated(_template.Create(parent));

        item.Transform.SetParent(parent);
        return Activated(item);
    }

    /// <summary>
    /// A reused item keeps the placement it came back with, unless its Reset changes that.
    /// </summary>
    public virtual T Spawn() => Activated(_queue.TryDequeue(out T? item) ? item : _template.Create());

    public virtual void Return(T item) => Store(item);

    protected override void OnStart()
    {
        for (uint i = 0; i < _startCount; i++)
            Store(_template.Create());
    }

    private static T Activated(T item)
    {
        item.Activate();
        return item;
    }

    /// <summary>
    /// Queuing an item twice would hand it to two users at once.
    /// </summary>
    private void Store(T item)
    {
        item.Reset();
        _queue.Enqueue(item);
    }
}
