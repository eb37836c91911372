/*
 * Draws a line between two points and returns itself to BulletTrailPool when its timer runs out.
 */
namespace Game.Scripts.Weapons;

/// <summary>A tracer, which shows for a moment and goes back to its pool.</summary>
public sealed class BulletTrail : Component, IPoolable
{
    internal float _lifetime = 0.1f;

    private LineRenderer _lineRenderer = null!;
    private OneShot? _lifeTimeObservable;

    public void SetLine(Vector3 from, Vector3 to)
    {
        // A timer left from an earlier line would otherwise return the trail before the new line
        // has had its full time.
        _lifeTimeObservable?.Stop();
        _lifeTimeObservable = OneShot.After(_lifetime, () => BulletTrailPool.Instance.Return(this));
        _lineRenderer.SetPoints(from, to);
    }

    public void Activate() => SceneObject.SetActive(true);

    public void Reset()
    {
        // Stopped here too, so that a trail already back in the pool is not returned again.
        _lifeTimeObservable?.Stop();
        SceneObject.SetActive(false);
    }

    protected override void OnCreated() => _lineRenderer = SceneObject.Get<LineRenderer>();
}
