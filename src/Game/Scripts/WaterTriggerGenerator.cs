namespace Game.Scripts;

/// <summary>The designers' record of how a level's water triggers were laid out. It does nothing in play.</summary>
public sealed class WaterTriggerGenerator : Component
{
    public Template<BoxCollider>? boxTemplate;
    public World? world;
    public List<BoxCollider> boxes = [];
    public float cornersSize = 100;
    public bool isProcessed;
}
