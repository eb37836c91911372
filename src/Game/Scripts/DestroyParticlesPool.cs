/*
 * Keeps debris effects for reuse: Get takes one and Release puts it back.
 */
namespace Game.Scripts;

public sealed class DestroyParticlesPool()
    : GrowingPool<DestroyParticlesPool, DestroyParticles>(startCount: 8, growCount: 8, growThreshold: 4)
{
    public DestroyParticles Get() => Take();

    public void Release(DestroyParticles particles) => Store(particles);
}
