using Raylib_cs;
using Mesh = Engine.Mesh;

namespace Desktop.Drawing;

/// <summary>The graphics card's copies of the engine's meshes and textures, made on first use.</summary>
internal sealed unsafe class GpuStore
{
    private readonly Dictionary<Mesh, GpuMesh[]> _meshes = [];
    private readonly Dictionary<Texture, (uint Id, int Version)> _textures = [];
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = [];

    public void Draw(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out GpuMesh[]? pieces))
            _meshes[mesh] = pieces = GpuMesh.Upload(mesh);
        foreach (GpuMesh piece in pieces)
            piece.Draw();
    }

    public void Bind(Texture texture, int slot)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture is RenderTexture target ? TargetOf(target).Texture.Id : IdOf(texture));
        Rlgl.ActiveTextureSlot(ShaderProgram.MainSlot);
    }

    public RenderTexture2D TargetOf(RenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out RenderTexture2D target))
            _targets[texture] = target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        return target;
    }

    public void Release(GraphicsResource resource)
    {
        if (resource is Mesh mesh && _meshes.Remove(mesh, out GpuMesh[]? pieces))
            Array.ForEach(pieces, piece => piece.Dispose());
        else if (resource is RenderTexture drawn && _targets.Remove(drawn, out RenderTexture2D target))
            Raylib.UnloadRenderTexture(target);
        else if (resource is Texture texture && _textures.Remove(texture, out (uint Id, int) copy))
            Rlgl.UnloadTexture(copy.Id);
    }

    public void ReleaseAll()
    {
        foreach (
            GraphicsResource resource in (GraphicsResource[])[.. _meshes.Keys, .. _textures.Keys, .. _targets.Keys]
        )
        {
            Release(resource);
        }
    }

    private uint IdOf(Texture texture)
    {
        if (_textures.TryGetValue(texture, out (uint Id, int Version) copy) && copy.Version == texture.Version)
            return copy.Id;

        Release(texture);
        Raylib_cs.PixelFormat format =
            texture.Format == Engine.PixelFormat.R8
                ? Raylib_cs.PixelFormat.UncompressedGrayscale
                : Raylib_cs.PixelFormat.UncompressedR8G8B8A8;
        fixed (byte* pixels = texture.Pixels)
            copy = (Rlgl.LoadTexture(pixels, texture.Width, texture.Height, format, 1), texture.Version);
        int wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(copy.Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(copy.Id, Rlgl.TEXTURE_WRAP_T, wrap);
        _textures[texture] = copy;
        return copy.Id;
    }
}
