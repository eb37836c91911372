// Cutting cells out, pasting them into a piece, and what pieces do to what they hit.
public sealed partial class World
{
    /// <summary>Contacts that would deal no more than this damage no block.</summary>
    private const int HarmlessImpact = 2;

    /// <summary>How far behind a surface a point is taken to find the block that the surface belongs to.</summary>
    public const float SurfaceDepth = 0.1f;

    /// <summary>Cells on their way from one world to a new one.</summary>
    /// <param name="FromWorld">Where they were cut.</param>
    /// <param name="Size">The largest coordinate less the smallest.</param>
    /// <param name="OriginalOffset">The smallest coordinate.</param>
    /// <param name="Blocks">x, y, z and the block word, 16 bits each from the lowest up.</param>
    /// <param name="Damage">Parallel to the blocks.</param>
    /// <param name="AffectedChunkIndexes">The chunks of the old world that need rebuilding.</param>
    public readonly record struct BlocksBuffer(
        World FromWorld,
        Int3 Size,
        Int3 OriginalOffset,
        ulong[] Blocks,
        byte[] Damage,
        HashSet<int> AffectedChunkIndexes
    );

    /// <summary>Takes the cells out without rebuilding anything. Those that are air already are left out.</summary>
    public BlocksBuffer CutIndexes(IEnumerable<int> indexes)
    {
        List<ulong> blocks = [];
        List<byte> damage = [];
        HashSet<int> affected = [];
        Int3 min = default;
        Int3 max = default;
        foreach (int reference in indexes)
        {
            Chunk chunk = Chunks[reference >> 16];
            int cell = reference & 0xFFFF;
            Int3 coord = Unpack(reference);
            if (chunk.data[cell] == 0)
                continue;

            (min, max) = blocks.Count == 0 ? (coord, coord) : (Int3.Min(min, coord), Int3.Max(max, coord));
            blocks.Add(
                (ushort)coord.X
                    | (ulong)(ushort)coord.Y << 16
                    | (ulong)(ushort)coord.Z << 32
                    | (ulong)chunk.data[cell] << 48
            );
            damage.Add(chunk.damage[cell]);
            chunk.data[cell] = 0;
            chunk.damage[cell] = 0;
            AddChunksAround(coord, affected);
        }

        return new BlocksBuffer(this, max - min, min, [.. blocks], [.. damage], affected);
    }

    /// <summary>Each cell adds 1 to a piece's mass.</summary>
    public void PasteBuffer(BlocksBuffer buffer, Int3 offset)
    {
        for (int i = 0; i < buffer.Blocks.Length; i++)
        {
            ulong entry = buffer.Blocks[i];
            Int3 target =
                new Int3((ushort)entry, (ushort)(entry >> 16), (ushort)(entry >> 32)) + offset - buffer.OriginalOffset;
            if (!IsCoordsInBounds(target))
                continue;

            SetBlock(target, (ushort)(entry >> 48), manageNegativeCoords: false);
            SetDamage(target, buffer.Damage[i]);
            RB?.Mass += 1;
        }
    }

    /// <summary>
    /// Damages this world's blocks at the contacts, unless <paramref name="world"/> is being carried.
    /// </summary>
    public void OnHitByOtherWorld(Collision collision, World? world)
    {
        if (world is { IsGrabbing: true })
            return;

        foreach (ContactPoint contact in collision.Contacts)
        {
            byte amount = ToBlockDamage(contact.Impulse.Length() * Configs.BlocksDamage.OtherBlocksDamageMultiplier);
            if (amount > HarmlessImpact)
                DamageBlock(contact.Point + contact.Normal * SurfaceDepth, amount);
        }
    }

    protected override void OnContact(Collision collision)
    {
        World? other = collision.Other.Find<Chunk>()?.world ?? collision.Other.Find<World>();
        if (other is null)
        {
            if (!collision.Collider.SceneObject.TryGet(out IDamageable? victim))
                return;

            float impulse = collision.Impulse.Length();
            victim.TakeDamage(
                new DamageData(
                    impulse * Configs.BlocksDamage.UnitsDamageMultiplier,
                    -collision.Impulse.Normalized,
                    impulse / 5,
                    null,
                    DamageType.CollisionWithPhysicalObject
                )
            );
        }

        OnHitByOtherWorld(collision, other);
    }
}
