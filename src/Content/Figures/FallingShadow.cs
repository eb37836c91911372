/*
 * Casts a ray down from the parent every late frame and places, scales or hides the shadow by what
 * it meets, so the object needs a parent and a MeshRenderer.
 */
namespace Content.Figures;

/// <summary>Lies on the blocks below its parent, shrinking to nothing as the parent climbs.</summary>
internal sealed class FallingShadow : Component
{
    private const float Reach = 30;
    private const float StartAbove = 0.5f;

    protected override void OnLateFrame()
    {
        var down = new Ray(Transform.Parent!.Position + Vector3.UnitY * StartAbove, -Vector3.UnitY);
        bool landed = Physics.Raycast(down, Reach, Layers.BlocksMask, out RayHit hit);
        SceneObject.Get<MeshRenderer>().Enabled = landed;
        if (!landed)
            return;

        // The distance counts from the raised start, so 15 of the 30 gives half size.
        float spread = 1 - hit.Distance / Reach;
        Transform.SetPlacement(hit.Point, Quaternion.Identity);
        Transform.LocalScale = new Vector3(spread, 1, spread);
    }
}
