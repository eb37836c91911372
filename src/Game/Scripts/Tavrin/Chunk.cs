/// <summary>A cube of cells of a world, and the scene object that shows and collides them.</summary>
public sealed partial class Chunk : Component
{
    public const int ChunkSize = 16;
    public const int ChunkSizeCubed = 4096;
    public const int DamageTextureSize = 64;

    private static readonly int _damageTexturePropertyId = Material.ParameterId("_DamageTexture");

    /// <summary>The chunk's place in its world's chunks.</summary>
    public int index;

    /// <summary>Block words by cell index: x runs fastest, then z, then y.</summary>
    public ushort[] data = new ushort[ChunkSizeCubed];

    public byte[] damage = new byte[ChunkSizeCubed];
    public Material defaultSharedMaterial = null!;

    private Material? _material;
    private MeshRenderer _meshRenderer = null!;
    private BoxSetCollider _meshCollider = null!;

    public World world { get; set; } = null!;

    public Texture? damageTexture { get; private set; }

    public static int CoordToIndex(Int3 coord) => coord.X + ChunkSize * (coord.Z + ChunkSize * coord.Y);

    public static Int3 IndexToCoord(int index) =>
        new(index % ChunkSize, index / (ChunkSize * ChunkSize), index / ChunkSize % ChunkSize);

    public static bool IsInBounds(Int3 coord) => (uint)(coord.X | coord.Y | coord.Z) < ChunkSize;

    public static bool IsInBounds(int index) => (uint)index < ChunkSizeCubed;

    /// <summary>The world whose blocks the object collides for, be it terrain or a piece's box.</summary>
    public static World? WorldOf(SceneObject collider) =>
        (collider.Find<Chunk>() ?? collider.Find<ChunkBoxCollider>()?.chunk)?.world;

    public ushort GetBlock(Int3 coord) => data[CoordToIndex(coord)];

    public void SetBlock(Int3 coord, ushort value) => data[CoordToIndex(coord)] = value;

    public byte GetDamage(Int3 coord) => damage[CoordToIndex(coord)];

    public void SetDamage(Int3 coord, byte damage) => this.damage[CoordToIndex(coord)] = damage;

    public Int3 LocalCoordsToGlobalCoords(Int3 localCoords) =>
        localCoords + world.ChunkIndexToChunkCoord(index) * ChunkSize;

    public bool IsEmpty() => !data.AsSpan().ContainsAnyExcept((ushort)0);

    /// <summary>Gives the chunk a material of its own, so that its damage shows on no other.</summary>
    public void UpdateMaterial() => _meshRenderer.SharedMaterial = _material ??= defaultSharedMaterial.Copy();

    public void UpdateDamage()
    {
        UpdateMaterial();
        damageTexture ??= new Texture(DamageTextureSize, DamageTextureSize, PixelFormat.R8);
        damageTexture.SetPixels(damage);
        _material!.SetTexture(_damageTexturePropertyId, damageTexture);
    }

    public void UpdateMesh()
    {
        // Every time: a cell that was emptied and filled again must not show its old cracks.
        UpdateDamage();
        _meshRenderer.Mesh = ChunkHelper.GetMeshForChunk(this, world);
    }

    public void DestroyMeshesAndMaterials()
    {
        ChunkHelper.DestroyMeshOf(this);
        damageTexture?.Destroy();
        damageTexture = null;
        _material = null;
    }

    /// <summary>A timing test of making a large texture.</summary>
    public static void LoadReallyBigImageToGpu()
    {
        const int Side = 2048;
        byte[] bytes = GC.AllocateUninitializedArray<byte>(Side * Side * 4);
        Log.Info($"Allocated {bytes.Length} bytes for texture");
        var timer = WorkTimer.Start();
        var texture = new Texture(Side, Side);
        texture.SetPixels(bytes);
        Log.Info($"Uploading big texture took: {timer.ElapsedMilliseconds:F4}");
        texture.Destroy();
    }

    public void SaveImageToAssets()
    {
        string path = Assets.PathOf($"Game/Art/{SceneObject.Name}.png");
        damageTexture?.ToImage().WritePng(path);
        Log.Info($"Saved image to {path}");
    }

    protected override void OnCreated()
    {
        _meshRenderer = SceneObject.Get<MeshRenderer>();
        _meshCollider = SceneObject.Find<BoxSetCollider>()!;
    }

    protected override void OnStart() => UpdateDamage();

    protected override void OnContact(Collision collision)
    {
        if ((collision.Other.Find<World>() ?? WorldOf(collision.Other)) is { } other)
            world.OnHitByOtherWorld(collision, other);
    }
}
