/*
 * Waits a frame, then hurts and pushes what overlaps its sphere, damages the block worlds it
 * touched and has the navigation graph updated around it. Explode gathers the worlds while Strike
 * handles each collider.
 */
namespace Game.Scripts;

/// <summary>A blast. It acts one frame after it is enabled, so that whoever made it can still set it up.</summary>
public sealed class ExplosionObject : Component
{
    private const float GraphUpdateScale = 2.5f;

    public float explosionRadius = 4;

    /// <summary>Damage falls off over the radius and this much more.</summary>
    public float additionalDamageRadius = 4;

    public float explosionForce = 0.5f;
    public float maxDamage;
    public SceneObject? owner;

    /// <summary>
    /// Zero is a special case because the formula would give 2^-10 there, not 0.
    /// </summary>
    public static float EaseInExpo(float x) => x == 0 ? 0 : MathF.Pow(2, 10 * x - 10);

    protected override void OnEnabled() => StartRoutine(Explode());

    private IEnumerator<Wait> Explode()
    {
        yield return Wait.NextFrame;
        owner ??= SceneObject;
        Vector3 center = Transform.Position;
        List<World> worlds = [];
        foreach (Collider collider in Physics.OverlapSphere(center, explosionRadius, LayerMask.All))
        {
            // Skips colliders that belong to the blast itself.
            if (collider.SceneObject.FindInParents<ExplosionObject>() == this)
                continue;

            // A world may own many of the colliders found; listing it once keeps its blocks from
            // being damaged repeatedly.
            if (Chunk.WorldOf(collider.SceneObject) is { } world && !worlds.Contains(world))
                worlds.Add(world);
            if (maxDamage > 0)
                Strike(collider, center);
        }

        worlds.ForEach(world => world.DamageBlocksInRadius(center, World.ToBlockDamage(maxDamage), explosionRadius));
        NavGraph.Active?.UpdateArea(new Bounds(center, new Vector3(GraphUpdateScale * explosionRadius)));
    }

    private void Strike(Collider collider, Vector3 center)
    {
        if (DamageableUtils.TryGetValidDamageable(collider, out IDamageable? victim))
        {
            Vector3 away = victim.Transform!.Position - center;
            // With both radii at 4, a victim 4 away gets x = 0.5 and a falloff of 2^-5, so it
            // still takes about 97% of the damage; at 8 it takes none.
            float falloff = EaseInExpo(Scalars.Clamp01(away.Length() / (explosionRadius + additionalDamageRadius)));
            IDamageable? source = DamageableUtils.TryGetValidDamageable(owner, out IDamageable? found) ? found : null;
            victim.TakeDamage(
                new DamageData(maxDamage * (1 - falloff), away.Normalized, explosionForce, source, DamageType.Explosion)
            );
            victim.AddImpulse(away.Normalized, explosionForce);
        }

        // Runs for loose bodies too, which are pushed without being damageable.
        collider
            .SceneObject.Find<RigidBody>()
            ?.AddForce((collider.Transform.Position - center).Normalized * explosionForce, ForceMode.Impulse);
    }
}
