namespace Game.Scripts;

/// <summary>Finds the blocks in a box by sampling it on a grid of half units.</summary>
public static class DamageableWorldInteraction
{
    private const float Spacing = 0.5f;

    private static readonly Collider[] Overlaps = new Collider[64];

    /// <summary>
    /// The distinct words of the terrain's blocks in the box; true when the box touches terrain at all.
    /// </summary>
    public static bool GetCollidingBlocks(Bounds bounds, List<ushort> results)
    {
        results.Clear();
        World? terrain = null;
        foreach (Collider collider in Overlaps.AsSpan(0, Physics.OverlapBox(bounds, Layers.BlocksMask, Overlaps)))
            terrain ??= collider.SceneObject.Find<Chunk>()?.world;
        if (terrain is null)
            return false;

        // The island stands where it was made, unmoved, unturned and unscaled, and there a point needs no change of
        // coordinates. Samples lie half a cell apart, so neighbours mostly fall in one cell, which is read once.
        Transform place = terrain.Transform;
        bool isPlaced =
            place.Position == Vector3.Zero && place.Rotation == Quaternion.Identity && place.Scale == Vector3.One;
        Int3 last = default;
        bool hasLast = false;
        foreach (Vector3 point in new Samples(bounds))
        {
            Int3 cell = Int3.Floor(isPlaced ? point : place.InverseTransformPoint(point));
            if (hasLast && cell == last)
                continue;

            last = cell;
            hasLast = true;
            if (terrain.GetBlock(cell) is not 0 and var word && !results.Contains(word))
                results.Add(word);
        }

        return true;
    }

    /// <summary>
    /// A word and a block centre for each sample that falls in a piece's block: eight for a block that is all inside.
    /// </summary>
    public static bool GetCollidingBlocks(World world, Bounds bounds, List<ushort> results, List<Vector3> centers)
    {
        results.Clear();
        centers.Clear();

        // Only the colliders: the object's origin lies far off the blocks, and would make a turning piece's count jump
        // about.
        Bounds? solid = null;
        foreach (Chunk chunk in world.Chunks)
        {
            foreach (ChunkBoxCollider box in chunk.cachedColliders)
                solid = box.boxCollider.Bounds.Enclosing(solid ?? box.boxCollider.Bounds);
        }

        if (solid?.Intersects(bounds) != true)
            return false;

        foreach (Vector3 point in new Samples(solid.Value.Intersection(bounds)))
        {
            Int3 cell = Int3.Floor(world.Transform.InverseTransformPoint(point));
            if (world.GetBlock(cell) is not 0 and var word)
            {
                results.Add(word);
                centers.Add(world.CenterOf(cell));
            }
        }

        return results.Count > 0;
    }

    /// <summary>
    /// The distinct filled cells in a box that is given in the world's own coordinates; the lists are parallel.
    /// </summary>
    public static List<Int3> GetCollidingBlocks(
        Bounds bounds,
        World world,
        out List<byte> damages,
        out List<ushort> blockIds
    )
    {
        List<Int3> cells = [];
        foreach (Vector3 point in new Samples(bounds))
        {
            if (Int3.Truncate(point) is var cell && world.GetBlock(cell) != 0 && !cells.Contains(cell))
                cells.Add(cell);
        }

        damages = cells.ConvertAll(world.GetDamage);
        blockIds = cells.ConvertAll(world.GetBlock);
        return cells;
    }

    /// <summary>From the box's lowest corner to at least its highest; x runs fastest and z slowest.</summary>
    private struct Samples(Bounds box)
    {
        private readonly Int3 _last = Int3.Ceiling(box.Size / Spacing);
        private Int3 _step = new(-1, 0, 0);

        public readonly Vector3 Current => box.Min + (Vector3)_step * Spacing;

        public readonly Samples GetEnumerator() => this;

        public bool MoveNext()
        {
            if (++_step.X > _last.X)
            {
                _step.X = 0;
                _step.Y = _step.Y + 1;
            }
            if (_step.Y > _last.Y)
            {
                _step.Y = 0;
                _step.Z = _step.Z + 1;
            }
            return _step.Z <= _last.Z;
        }
    }
}
