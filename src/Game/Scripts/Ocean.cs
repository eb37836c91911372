namespace Game.Scripts;

/// <summary>Lifts the pieces that its triggers report in the water.</summary>
public sealed class Ocean : Component
{
    /// <summary>The water; its top face is the surface.</summary>
    public Bounds bounds;

    /// <summary>Lift for each sample under water, of which a block has eight.</summary>
    public float forcePerBlock = 1.5f;

    public ForceMode forceMode = ForceMode.Acceleration;

    private readonly List<World> registered = [];
    private readonly List<ushort> blockBuffer = [];
    private readonly List<Vector3> blocksCenters = [];

    public static Ocean? Instance { get; private set; }

    /// <summary>Lasts for the next physics step.</summary>
    public void Register(World world)
    {
        if (!registered.Contains(world))
            registered.Add(world);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => Instance = Instance == this ? null : Instance;

    protected override void OnPhysicsStep()
    {
        foreach (World world in registered)
        {
            if (
                world.RB is not { } body
                || !DamageableWorldInteraction.GetCollidingBlocks(world, bounds, blockBuffer, blocksCenters)
            )
            {
                continue;
            }

            float submersion = 0;
            Vector3 sum = Vector3.Zero;
            foreach (Vector3 center in blocksCenters)
            {
                submersion = submersion + Scalars.Clamp01(1 - (center.Y + 0.5f - bounds.Max.Y));
                sum = sum + center;
            }
            body.AddForceAtPosition(Vector3.Up * submersion * forcePerBlock, sum / blocksCenters.Count, forceMode);
        }

        registered.Clear();
    }
}
