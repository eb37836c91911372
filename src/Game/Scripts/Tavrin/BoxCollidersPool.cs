/*
 * Lends boxes to chunks: Get attaches one and records its chunk, and Release undoes the attachment
 * before storing it.
 */
namespace Game.Scripts;

/// <summary>The boxes that loose pieces collide with.</summary>
public sealed class BoxCollidersPool()
    : GrowingPool<BoxCollidersPool, ChunkBoxCollider>(startCount: 4096, growCount: 128, growThreshold: 64)
{
    public ChunkBoxCollider Get(Transform parent, Chunk chunk)
    {
        ChunkBoxCollider box = Take();
        box.Transform.SetParent(parent, keepWorldPlacement: false);
        // Clears the rotation left from earlier use; UpdateGreedyCollider sets the position
        // itself.
        box.Transform.LocalRotation = Quaternion.Identity;
        box.chunk = chunk;
        return box;
    }

    public void Release(ChunkBoxCollider boxCollider)
    {
        // Switched off here because Store does not do it.
        boxCollider.SceneObject.SetActive(false);
        boxCollider.Transform.SetParent(null, keepWorldPlacement: false);
        Store(boxCollider);
    }
}
