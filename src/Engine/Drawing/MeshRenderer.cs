namespace Engine;

/// <summary>Holds a mesh and draws it at the object's placement.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshRenderer() { }

    public MeshRenderer(Mesh? mesh, Material material)
    {
        Mesh = mesh;
        SharedMaterials = [material];
    }

    public Mesh? Mesh { get; set; }
}
