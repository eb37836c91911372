/// <summary>A grid of chunks: the level's terrain, or a piece that has come loose and has a rigid body.</summary>
public sealed partial class World : Component, IGrabbable
{
    /// <summary>A cell's neighbours, down first: most searches reach bedrock within a few cells.</summary>
    public static readonly Int3[] offsets =
    [
        new(0, -1, 0),
        new(0, 0, 1),
        new(1, 0, 0),
        new(0, 0, -1),
        new(-1, 0, 0),
        new(0, 1, 0),
    ];

    private const int Size = Chunk.ChunkSize;

    private static uint lastWorldId;

    /// <summary>0 for the main world.</summary>
    public uint WorldId;

    // In chunks along x, z and y.
    public int WorldWidth = 8;
    public int WorldLength = 8;
    public int WorldHeight = 4;

    public bool IsInitialized;

    /// <summary>x runs fastest, then z, then y.</summary>
    public Chunk[] Chunks = [];

    /// <summary>Whether <see cref="WorldBounds"/> limits where flyers go.</summary>
    public bool LimitWorldBounds;

    public Bounds WorldBounds;

    internal Template<Chunk> _chunkTemplate = null!;

    private RigidBody? _rb;

    public static World MainWorld { get; private set; } = null!;

    public bool IsRB => WorldId != 0;

    public RigidBody? RB => _rb ??= SceneObject.Find<RigidBody>();

    private Int3 Dimensions => new(WorldWidth, WorldHeight, WorldLength);

    /// <summary>Gives a piece its id and empty chunks for the dimensions that have been set.</summary>
    public void Init()
    {
        WorldId = lastWorldId++;
        CreateChunks();
        IsInitialized = true;
    }

    /// <summary>Leaves the world without chunks, giving back their boxes, meshes and textures.</summary>
    public void Reset()
    {
        foreach (Chunk chunk in Chunks)
        {
            chunk.ReleaseColliders();
            chunk.DestroyMeshesAndMaterials();
            chunk.SceneObject.Destroy();
        }

        Chunks = [];
    }

    /// <summary>Destroys the meshes of every world's chunks.</summary>
    public void ClearAllMeshes()
    {
        foreach (Mesh mesh in ChunkHelper.meshes.Values)
            mesh.Destroy();
        ChunkHelper.meshes.Clear();
        foreach (Chunk chunk in Chunks)
            chunk.DestroyMeshesAndMaterials();
    }

    public void FixChildrenPositions()
    {
        for (int i = 0; i < Chunks.Length; i++)
            Place(Chunks[i], i);
    }

    internal void CreateChunks()
    {
        Chunks = new Chunk[WorldWidth * WorldLength * WorldHeight];
        FillMissingChunks();
    }

    protected override void OnCreated()
    {
        if (lastWorldId != 0 || WorldId != 0)
            return;

        lastWorldId = 1;
        MainWorld = this;
        Log.Info($"Main world is: {SceneObject.Name}");
    }

    protected override void OnStart()
    {
        if (this != MainWorld)
            return;

        Log.Info($"World {WorldId} starting");
        UpdateMeshesAndCollidersForAllChunks();
        Advertisements.ShowInterstitial("level_start");
    }

    protected override void OnDestroyed()
    {
        // The registry is shared, so a piece that goes before its level must leave it alone.
        if (IsRB)
        {
            Array.ForEach(Chunks, chunk => chunk.DestroyMeshesAndMaterials());
            return;
        }

        ClearAllMeshes();
        lastWorldId = 0;
        LimbsLimiterSingleton.Reset();
    }

    private void FillMissingChunks()
    {
        for (int i = 0; i < Chunks.Length; i++)
            Place(Chunks[i] ??= _chunkTemplate.Create(Transform), i);
    }

    private void Place(Chunk chunk, int index)
    {
        chunk.world = this;
        chunk.index = index;
        chunk.Transform.LocalPosition = (Vector3)(ChunkIndexToChunkCoord(index) * Size);
    }
}
