namespace Game.Scripts;

/// <summary>How the grabbing gun handles pieces of the block world.</summary>
public sealed class PhysgunConfig
{
    /// <summary>Pull for each unit of distance to the carry point.</summary>
    public float PhysgunForce = 100;

    public float PhysgunDamping = 10;

    /// <summary>The jump that a piece makes along the hit normal when it is taken hold of.</summary>
    public float WorldExtractionFirstImpulse = 10;
}
