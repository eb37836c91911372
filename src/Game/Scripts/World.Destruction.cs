// Damage, and what comes loose when a block breaks.
public sealed partial class World
{
    /// <summary>Where a cut's smallest cell lies in the new world, which leaves room to build onto it.</summary>
    private static readonly Int3 PieceOffset = new(8, 8, 8);

    /// <summary>Any amount as block damage: its whole part, at most 255.</summary>
    public static byte ToBlockDamage(float amount) => (byte)Math.Clamp(amount, 0, byte.MaxValue);

    public void DamageBlock(Vector3 globalCoord, byte amount) => DamageBlock(CellAt(globalCoord), amount);

    public void DamageBlock(Int3 coord, byte amount)
    {
        if (BlockHelper.GetHealth(GetBlock(coord)) == 0)
            return;

        if (AddDamage(coord, amount))
            Rebuild(DestroyBlock(coord, updateGraphs: true));
        else
            ChunkOf(coord).UpdateDamage();
    }

    public void DamageBlocksInRadius(Vector3 globalCoord, byte amount, float radius) =>
        DamageBlocksBatch([.. CellsWithin(Transform.InverseTransformPoint(globalCoord), radius)], amount);

    public void DamageBlocksBatch(List<Int3> coords, byte amount)
    {
        List<Int3> broken = [];
        HashSet<Chunk> cracked = [];
        foreach (Int3 coord in coords.Where(coord => BlockHelper.GetHealth(GetBlock(coord)) > 0))
        {
            if (AddDamage(coord, amount))
                broken.Add(coord);
            else
                cracked.Add(ChunkOf(coord));
        }

        foreach (Chunk chunk in cracked)
            chunk.UpdateDamage();
        if (broken.Count > 0)
            DestroyBlocksBatch(broken);
    }

    /// <summary>
    /// Empties the cell and cuts out what loses its hold. Returns the chunks that the caller must rebuild.
    /// </summary>
    public HashSet<int> DestroyBlock(Int3 coord, bool updateGraphs)
    {
        HashSet<int> affected = [];
        if (!IsCoordsInBounds(coord))
            return affected;

        SetBlock(coord, 0, manageNegativeCoords: false);
        CutLooseAround([coord], affected);
        if (updateGraphs)
        {
            NavGraph.Active?.UpdateArea(
                new Bounds(Transform.TransformPoint((Vector3)coord), new Vector3(2)),
                delay: 0.5f
            );
        }
        return affected;
    }

    public HashSet<int> DestroyBlockWithGlobalCoords(Vector3 globalCoord) =>
        DestroyBlock(CellAt(globalCoord), updateGraphs: true);

    public void DestroyBlocksBatch(List<Int3> coords)
    {
        HashSet<int> affected = [];
        foreach (Int3 coord in coords)
        {
            SetBlock(coord, 0, manageNegativeCoords: false);
            affected.Add(WorldCoordToChunkIndex(coord));
        }

        CutLooseAround([.. coords.Distinct().Where(coord => SolidNeighbours(coord).Any())], affected);
        Rebuild(affected);
    }

    /// <summary>
    /// Empties the cells and cuts out what loses its hold; the caller rebuilds. It also gives those of the cells that
    /// have solid neighbours, and the words of all those neighbours.
    /// </summary>
    public HashSet<int> DestroyBlocksBatchByIndexes(
        IReadOnlyList<int> indexes,
        out Int3[] outlineBlocksCoords,
        out ushort[] outlineBlocksIds
    )
    {
        List<Int3> coords = [.. indexes.Select(Unpack)];
        coords.ForEach(coord => SetBlock(coord, 0, manageNegativeCoords: false));
        outlineBlocksCoords = [.. coords.Distinct().Where(coord => SolidNeighbours(coord).Any())];
        outlineBlocksIds = [.. coords.SelectMany(SolidNeighbours)];

        HashSet<int> affected = [];
        CutLooseAround(outlineBlocksCoords, affected);
        return affected;
    }

    private Int3 CellAt(Vector3 globalCoord) => Int3.Truncate(Transform.InverseTransformPoint(globalCoord));

    private IEnumerable<ushort> SolidNeighbours(Int3 coord) =>
        offsets.Select(offset => GetBlock(coord + offset)).Where(word => word != 0);

    /// <summary>True when the block breaks; the cell is then still to be emptied.</summary>
    private bool AddDamage(Int3 coord, byte amount)
    {
        ushort word = GetBlock(coord);
        int damage = GetDamage(coord) + (int)Math.Max((float)amount / BlockHelper.GetHealth(word) * byte.MaxValue, 1);
        bool breaks = damage >= byte.MaxValue;
        SetDamage(coord, breaks ? (byte)0 : (byte)damage);
        if (breaks)
            PlayBreakEffect(word, coord);
        return breaks;
    }

    private void PlayBreakEffect(ushort word, Int3 coord)
    {
        DestroyParticles debris = DestroyParticlesPool.Instance.Get();
        debris.SetBlock(BlockTypeHelper.IdOf(word), this, coord);
        debris.Play();
    }

    private void CutLooseAround(ReadOnlySpan<Int3> holes, HashSet<int> affected)
    {
        var search = new GroupSearch(this);
        foreach (Int3 hole in holes)
        {
            AddChunksAround(hole, affected);
            foreach (List<int> group in search.FindLooseGroups(hole))
            {
                BlocksBuffer cut = CutIndexes(group);
                affected.UnionWith(cut.AffectedChunkIndexes);
                WorldsPool.Instance.SpawnWorld(
                    cut,
                    PieceOffset,
                    Transform.Rotation,
                    RB?.Velocity ?? default,
                    RB?.AngularVelocity ?? default
                );
            }
        }

        if (SceneObject.TryGet(out PoolableWorld? poolable) && IsEmpty())
            WorldsPool.Instance.Return(poolable);
    }
}
