namespace Game.Scripts;

/// <summary>One pooled box of a loose piece.</summary>
public sealed class ChunkBoxCollider : Component
{
    public BoxCollider boxCollider = null!;

    /// <summary>The chunk that it serves, or last served.</summary>
    public Chunk? chunk { get; set; }
}
