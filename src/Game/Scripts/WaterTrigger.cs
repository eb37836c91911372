namespace Game.Scripts;

/// <summary>Tells the ocean which pieces are in the water.</summary>
public sealed class WaterTrigger : Component
{
    public float upwardForce = 10;
    public ForceMode forceMode = ForceMode.Acceleration;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.SceneObject.Find<ChunkBoxCollider>()?.chunk is { } chunk)
            Ocean.Instance?.Register(chunk.world);
    }
}
