namespace Game.Scripts;

/// <summary>Makes loose pieces, and takes them back when they are empty.</summary>
public sealed class WorldsPool : Pool<PoolableWorld>
{
    public static new WorldsPool Instance { get; private set; } = null!;

    /// <summary>Makes a piece whose cells lie exactly where the cut ones were. It collides at once.</summary>
    public World SpawnWorld(
        World.BlocksBuffer buffer,
        Int3 offset,
        Quaternion rotation,
        Vector3 velocity,
        Vector3 angularVelocity
    )
    {
        World world = _template
            .Create(buffer.FromWorld.Transform.TransformPoint((Vector3)(buffer.OriginalOffset - offset)), rotation)
            .World;
        world.Reset();
        (world.WorldWidth, world.WorldHeight, world.WorldLength) =
            (offset + buffer.Size) / Chunk.ChunkSize + mathHelper.one;
        world.Init();
        world.PasteBuffer(buffer, offset);
        world.UpdateMeshesForAllChunks().Forget();
        world.UpdateGreedyCollidersForAllChunks();
        world.RB!.Velocity = velocity;
        world.RB.AngularVelocity = angularVelocity;
        return world;
    }

    protected override void OnCreated() => Instance = this;
}
