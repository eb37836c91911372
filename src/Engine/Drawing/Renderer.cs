using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Something that cameras draw while it is running.</summary>
public abstract class Renderer : Component
{
    private static readonly RunningSet<Renderer> Running = new();
    private static readonly Material Plain = new();

    private Material? _ownMaterial;

    public static ReadOnlySpan<Renderer> All => CollectionsMarshal.AsSpan(Running.Members());

    /// <summary>One for each sub-mesh. Other renderers may share them.</summary>
    public Material[] SharedMaterials { get; set; } = [Plain];

    public Material SharedMaterial
    {
        get => SharedMaterials[0];
        set => SharedMaterials = [value, .. SharedMaterials.AsSpan(1)];
    }

    /// <summary>The first material, copied on first use so that changing it shows on this renderer alone.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (_ownMaterial != SharedMaterial)
                SharedMaterial = _ownMaterial = SharedMaterial.Copy();
            return SharedMaterial;
        }
    }

    internal static void ForgetStopped() => Running.Members();

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.NoteLeaver();
}
