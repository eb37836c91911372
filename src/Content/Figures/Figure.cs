namespace Content.Figures;

/// <summary>
/// The looks of one unit, standing on the origin and facing +z. Each limb is a childless object with one renderer,
/// so any can be torn off; <paramref name="Head"/> and <paramref name="Torso"/> are among them.
/// </summary>
public sealed record Figure(
    SceneObject Root,
    Animator Animator,
    IReadOnlyList<MeshRenderer> Limbs,
    MeshRenderer Head,
    MeshRenderer Torso,
    float Height,
    float Radius
)
{
    /// <summary>The name of the root's child that draws the ground shadow.</summary>
    public const string ShadowName = "Shadow";

    public const string GrainAsset = "figures/grain.png";
    public const string ShadowAsset = "figures/shadow.png";
}
