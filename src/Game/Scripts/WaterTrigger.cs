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

/// <summary>The designers' record of how a level's water triggers were laid out. It does nothing in play.</summary>
public sealed class WaterTriggerGenerator : Component
{
    public Template<BoxCollider>? boxTemplate;
    public World? world;
    public List<BoxCollider> boxes = [];
    public float cornersSize = 100;
    public bool isProcessed;
}
