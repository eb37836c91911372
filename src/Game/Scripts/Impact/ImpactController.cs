/*
 * Hands out impacts from per-surface queues and takes them back once they have played. SpawnImpact
 * creates an impact only when its queue is empty, and the impact itself calls ReturnImpact after
 * its lifetime.
 */
namespace Game.Scripts;

/// <summary>Plays impacts, keeping a queue of them for each kind of surface.</summary>
public sealed class ImpactController : SceneSingleton<ImpactController>
{
    public SurfaceType defaultSurfaceType = null!;

    private readonly Dictionary<SurfaceType, Queue<Impact>> _pool = [];

    public void SpawnImpact(Vector3 point, Vector3 directionFrom, SurfaceType? surfaceType)
    {
        surfaceType ??= defaultSurfaceType;
        if (!_pool.TryGetValue(surfaceType, out Queue<Impact>? queue))
            _pool[surfaceType] = queue = [];

        Impact impact = queue.TryDequeue(out Impact? used) ? used : surfaceType.impactTemplate.Create();
        impact.Transform.SetPlacement(point, Quaternion.Looking(-directionFrom));
        impact.Activate();
    }

    public void ReturnImpact(Impact impact)
    {
        impact.Reset();
        // The queue is found by the impact's own type, so an impact must carry the surface type
        // whose template made it.
        if (impact.type is not null && _pool.TryGetValue(impact.type, out Queue<Impact>? queue))
            queue.Enqueue(impact);
        else
            Log.Error($"No such impact in the pool \"{impact.type}\"");
    }
}
