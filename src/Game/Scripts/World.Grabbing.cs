// A piece as the grabbing gun holds it, and pulling blocks out of the terrain.
public sealed partial class World
{
    private const int MostExtractedBlocks = 8;
    private const float EaseInPerRank = 0.25f;

    private static readonly LayerMask PassedWhileEasingIn = new(0x1FFFF);

    public bool IsFreezed { get; set; }

    public bool IsGrabbing { get; set; }

    /// <summary>The mean of the blocks' centres when the piece was taken hold of.</summary>
    public Vector3 Center { get; private set; }

    public Vector3 CenterInWorldCoordinates => Transform.TransformPoint(Center);

    public void SetTargetPosition(Vector3 position, Quaternion rotation, float movingStartTime, int index)
    {
        if (RB is not { } body)
            return;

        float ramp =
            index == 0 ? 1 : MathF.Pow(Scalars.Clamp01((Time.Now - movingStartTime) / (index * EaseInPerRank)), 3);
        body.ExcludedLayers = ramp < 1 ? PassedWhileEasingIn : LayerMask.None;

        // The damping grows without bound near the target; more than stops the piece in one step would shake it.
        Vector3 toTarget = position - CenterInWorldCoordinates;
        float damping = Math.Min(
            Configs.Physgun.PhysgunDamping / Math.Max(toTarget.Length(), Vectors.Tiny),
            body.Mass / Time.FixedStep
        );
        body.AddForce(toTarget * ramp * Configs.Physgun.PhysgunForce - body.Velocity * damping);
    }

    public GrabResult TryGrab(RayHit hit, bool isPowerful)
    {
        if (RB is not { } body)
            return isPowerful ? TryExtractBlocks(hit) : GrabResult.Unsuccessful;
        if (IsGrabbing || IsEmpty())
            return GrabResult.Unsuccessful;

        Center = CalculateCenter();
        IsGrabbing = true;
        body.UseGravity = false;
        body.AddForce(hit.Normal * Configs.Physgun.WorldExtractionFirstImpulse, ForceMode.Impulse);
        return new GrabResult(true, [this]);
    }

    public void StopGrabbing()
    {
        IsGrabbing = false;
        RB?.UseGravity = true;
        RB?.ExcludedLayers = LayerMask.None;
    }

    public bool TryThrow(Vector3 force)
    {
        if (IsFreezed || RB is not { } body)
            return false;

        body.AddForce(force, ForceMode.Impulse);
        return true;
    }

    public bool TryFreeze()
    {
        if (RB is not { } body)
            return false;

        body.IsKinematic = true;
        IsFreezed = true;
        return true;
    }

    public bool TryUnfreeze()
    {
        if (!IsFreezed || RB is not { } body)
            return false;

        IsFreezed = body.IsKinematic = false;
        return true;
    }

    /// <summary>
    /// Pulls the struck block and those next to it out of the terrain, each as a piece that is held at once.
    /// </summary>
    public GrabResult TryExtractBlocks(RayHit hit)
    {
        Int3 start = Int3.Floor(Transform.InverseTransformPoint(hit.Point - hit.Normal * SurfaceDepth));
        if (IsRB || BlockHelper.GetHealth(GetBlock(start)) == 0)
            return GrabResult.Unsuccessful;

        List<IGrabbable> pieces = [];
        HashSet<int> affected = [];
        foreach (int reference in ExtractBlocks_BFS(start))
        {
            // An earlier block may have been all that held this one, which has then fallen.
            if (CutIndexes([reference]) is not { Blocks.Length: > 0 } cut)
                continue;

            affected.UnionWith(cut.AffectedChunkIndexes);
            affected.UnionWith(DestroyBlocksBatchByIndexes([reference], out Int3[] outline, out ushort[] neighbours));
            if (outline.Length > 0)
                PlayBreakEffect(neighbours[0], outline[0]);

            World piece = WorldsPool.Instance.SpawnWorld(
                cut,
                PieceOffset,
                Transform.Rotation,
                Vector3.Zero,
                Vector3.Zero
            );
            piece.TryGrab(hit, isPowerful: false);
            pieces.Add(piece);
        }

        Rebuild(affected);
        return new GrabResult(true, pieces);
    }

    /// <summary>The start and the breakable blocks nearest to it, face to face.</summary>
    public List<int> ExtractBlocks_BFS(Int3 startPos)
    {
        List<int> found = [];
        HashSet<Int3> visited = [];
        Queue<Int3> queue = new([startPos]);
        while (found.Count < MostExtractedBlocks && queue.TryDequeue(out Int3 coord))
        {
            if (!visited.Add(coord) || BlockHelper.GetHealth(GetBlock(coord)) == 0)
                continue;

            found.Add(WorldCoordToChunkAndBlockIndex(coord));
            foreach (Int3 offset in offsets)
                queue.Enqueue(coord + offset);
        }

        return found;
    }
}
