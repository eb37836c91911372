/*
 * Queues limbs in order of arrival and sinks them from the front, either when there are too many
 * or when no new one has come for a while.
 */
namespace Game.Scripts;

/// <summary>Keeps loose limbs few and short-lived: the oldest sink into the ground.</summary>
public static class LimbsLimiterSingleton
{
    private const int _maxLimbs = 16;
    private const float _maxLimbLifetime = 5;
    private const float SinkDepth = 2;
    private const float SinkTime = 1;

    private static readonly Queue<RigidBody> _limbs = [];
    private static Tween? _lifeTimeTween;

    public static void AddLimb(RigidBody limb)
    {
        _limbs.Enqueue(limb);
        // A seventeenth limb sends the first one down.
        SinkAllBut(_maxLimbs);
        // Each new limb restarts the countdown, so all that remain sink together five seconds
        // after the last arrival.
        _lifeTimeTween?.Stop();
        _lifeTimeTween = Tween.Delay(_maxLimbLifetime, () => SinkAllBut(0));
    }

    /// <summary>Forgets the limbs without removing them.</summary>
    public static void Reset()
    {
        _limbs.Clear();
        _lifeTimeTween?.Stop();
    }

    private static void SinkAllBut(int kept)
    {
        while (_limbs.Count > kept)
        {
            RigidBody limb = _limbs.Dequeue();
            // Physics and collisions would otherwise hold the limb up or fight the tween.
            limb.IsKinematic = true;
            limb.SceneObject.Find<Collider>()?.Enabled = false;
            Tween
                .Position(limb.Transform, limb.Transform.Position + Vector3.Down * SinkDepth, SinkTime)
                .Then(limb.SceneObject.Destroy);
        }
    }
}
