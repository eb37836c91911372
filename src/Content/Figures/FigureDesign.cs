/*
 * Keeps what one kind of figure shares and makes separate figures from it. Build hangs a Body
 * under a new root, then one joint with its own renderer per limb under that Body. The shadow goes
 * under the root instead, so a clip that moves Body does not carry it along.
 */
namespace Content.Figures;

/// <summary>What all figures of one kind share. Height and radius are world units.</summary>
internal sealed class FigureDesign(float height, float radius, AnimationGraph graph, Limb[] limbs)
{
    private const float ShadowLift = 0.03f;
    private const float Spread = 1.6f;

    /// <summary>
    /// One mesh serves all figures of the design. The lift is part of the mesh, so the quad stays
    /// just above the ground wherever its object is placed.
    /// </summary>
    private readonly Mesh _shadow = new MeshBuilder()
        .Quad(Vector3.UnitY * ShadowLift, Vector3.UnitX * radius * Spread, Vector3.UnitZ * radius * Spread, Color.White)
        .Build();

    /// <summary>A flyer's shadow looks for the ground instead of staying at its feet.</summary>
    public bool Flies { get; init; }

    public Figure Build()
    {
        var root = new SceneObject("Figure") { Layer = Layers.Effects };
        SceneObject body = Child(root, Bones.Body);
        // The array makes Attach run once per limb; Named later searches these same renderers.
        MeshRenderer[] renderers = [.. limbs.Select(Attach)];
        AddShadow(root);
        return new Figure(
            root,
            root.Add(new Animator(graph)),
            renderers,
            Named(Bones.Head),
            Named(Bones.Torso),
            height,
            radius
        );

        MeshRenderer Attach(Limb limb)
        {
            SceneObject joint = Child(body, limb.Name);
            joint.Transform.LocalPosition = limb.Joint;
            joint.Transform.LocalRotation = limb.Pose;
            return joint.Add(new MeshRenderer(limb.Mesh, Materials.Painted));
        }

        // Single throws unless exactly one limb bears the name, so a design needs one Head and one
        // Torso.
        MeshRenderer Named(string bone) => renderers.Single(renderer => renderer.SceneObject.Name == bone);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        SceneObject child = parent.AddChild(name);
        child.Layer = Layers.Effects;
        return child;
    }

    private void AddShadow(SceneObject root)
    {
        Material shade = Assets.Shared(
            Figure.ShadowAsset,
            static asset => new Material(ShaderKind.Unlit) { Blend = BlendMode.Alpha, Texture = Texture.Load(asset) }
        );
        SceneObject shadow = Child(root, Figure.ShadowName);
        shadow.Add(new MeshRenderer(_shadow, shade));
        if (Flies)
            shadow.Add<FallingShadow>();
    }
}
