using Game.Scripts.AI.Units;

namespace Game.Scripts;

public static class BlocksRaycast
{
    private const float FreeCellRadius = 0.45f;
    private const float Nudge = 0.01f;

    private static readonly Collider[] Occupants = new Collider[2];

    /// <summary>
    /// Finds the block that a ray points at; true when the cell in front of the struck face can take a new one.
    /// </summary>
    /// <param name="ray">In the scene's space.</param>
    /// <param name="distance">How far the ray reaches.</param>
    /// <param name="blockPosInt">The struck cell, in its world.</param>
    /// <param name="blockOnTopPosInt">The cell in front of it.</param>
    /// <param name="blockOnTopPos">That cell's centre in the scene.</param>
    /// <param name="world">The struck world.</param>
    public static bool TryRaycast(
        Ray ray,
        float distance,
        out Int3 blockPosInt,
        out Int3 blockOnTopPosInt,
        out Vector3 blockOnTopPos,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out World? world
    )
    {
        blockPosInt = default;
        blockOnTopPosInt = default;
        blockOnTopPos = default;
        world = null;
        if (
            !Physics.Raycast(ray, distance, Layers.BlocksMask, out RayHit hit)
            || (world = Chunk.WorldOf(hit.Collider.SceneObject)) is null
        )
        {
            return false;
        }

        // Half a block from a half-height face is a cell boundary, where rounding would pick either cell.
        blockOnTopPosInt = Int3.Floor(world.Transform.InverseTransformPoint(hit.Point + hit.Normal * (0.5f + Nudge)));
        blockPosInt = Int3.Floor(world.Transform.InverseTransformPoint(hit.Point - hit.Normal * (0.5f - Nudge)));
        if (!world.IsRB && Int3.Min(blockOnTopPosInt, Int3.Zero) != Int3.Zero)
            return false;

        blockOnTopPos = world.CenterOf(blockOnTopPosInt);
        foreach (
            Collider occupant in Occupants.AsSpan(
                0,
                Physics.OverlapSphere(blockOnTopPos, FreeCellRadius, new LayerMask(int.MaxValue), Occupants)
            )
        )
        {
            if (!occupant.SceneObject.Has<BlockDestructionTarget>())
                return false;
        }

        return true;
    }
}
