/*
 * Keeps what the graphics card holds for each mesh, texture and render target, keyed by the
 * engine's object. Draw and Bind look a copy up and make it if it is missing, so the first use
 * pays for the upload. A texture is uploaded again when its version changes, but a mesh's copy
 * stays as it is until Release. Copies live until Release or ReleaseAll, and all of this needs the
 * window's graphics context to be current.
 */
using System.Buffers;
using Raylib_cs;
using Mesh = Engine.Mesh;

namespace Desktop.Drawing;

/// <summary>The graphics card's copies of the engine's meshes and textures, made on first use.</summary>
internal sealed unsafe class GpuStore
{
    // The pieces of each run of a mesh's triangles, sorted by the way they face.
    private readonly Dictionary<Mesh, GpuMesh[][]> _meshes = [];
    /// <summary>
    /// The version is the one that was uploaded; IdOf compares it with the texture's present one.
    /// </summary>
    private readonly Dictionary<Texture, (uint Id, int Version)> _textures = [];
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = [];

    /// <summary>
    /// Draws a mesh with back faces culled, given the viewpoint in its own space as <see cref="View.ViewpointIn"/> gives
    /// it. The runs that face away are not sent, which for the terrain, whose faces all lie along the axes, spares a good
    /// part of the drawing thread's work.
    /// </summary>
    public void Draw(Mesh mesh, Vector4 viewpoint)
    {
        if (!_meshes.TryGetValue(mesh, out GpuMesh[][]? runs))
            _meshes[mesh] = runs = Upload(mesh);
        // The index is also Facing's number for the run, so the order that Upload fills must stay
        // the same. A run without triangles has no pieces.
        for (int run = 0; run < runs.Length; run++)
        {
            if (Facing.FacesAway(run, viewpoint, mesh.Bounds))
                continue;
            foreach (GpuMesh piece in runs[run])
                piece.Draw();
        }
    }

    public void Bind(Texture texture, int slot)
    {
        // Enabling a texture acts on the active slot, so the slot is chosen first, and the main
        // one is made active again for the calls that follow.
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
        // A render texture is a texture too, so it is looked for among the targets first. A
        // resource without a copy falls through and nothing happens; one used again later gets a
        // new copy.
        if (resource is Mesh mesh && _meshes.Remove(mesh, out GpuMesh[][]? runs))
        {
            foreach (GpuMesh[] pieces in runs)
                Array.ForEach(pieces, piece => piece.Dispose());
        }
        else if (resource is RenderTexture drawn && _targets.Remove(drawn, out RenderTexture2D target))
            Raylib.UnloadRenderTexture(target);
        else if (resource is Texture texture && _textures.Remove(texture, out (uint Id, int) copy))
            Rlgl.UnloadTexture(copy.Id);
    }

    public void ReleaseAll()
    {
        // The keys are copied out first, because Release takes entries from these dictionaries
        // during the loop.
        foreach (
            GraphicsResource resource in (GraphicsResource[])[.. _meshes.Keys, .. _textures.Keys, .. _targets.Keys]
        )
        {
            Release(resource);
        }
    }

    /// <summary>Uploads the mesh's triangles in runs by the way that they face, each with its own vertices.</summary>
    private static GpuMesh[][] Upload(Mesh mesh)
    {
        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        ReadOnlySpan<uint> indices = mesh.Indices;
        int triangles = indices.Length / 3;
        byte[] runOf = ArrayPool<byte>.Shared.Rent(triangles);
        Span<int> counts = stackalloc int[Facing.RunCount];
        for (int triangle = 0; triangle < triangles; triangle++)
        {
            runOf[triangle] = (byte)
                Facing.RunOf(
                    vertices[(int)indices[3 * triangle]].Position,
                    vertices[(int)indices[3 * triangle + 1]].Position,
                    vertices[(int)indices[3 * triangle + 2]].Position
                );
            counts[runOf[triangle]]++;
        }

        var runs = new GpuMesh[counts.Length][];
        // Rented arrays may be longer than asked and hold old data, so only counted parts are
        // used. The index count is room enough for any run, as a corner adds at most one vertex.
        Vertex[] runVertices = ArrayPool<Vertex>.Shared.Rent(indices.Length);
        uint[] runIndices = ArrayPool<uint>.Shared.Rent(indices.Length);
        int[] placed = ArrayPool<int>.Shared.Rent(vertices.Length);
        for (int run = 0; run < runs.Length; run++)
        {
            // Maps the mesh's vertex numbers to this run's, with −1 for those not yet used. It is
            // reset for each run, so a vertex shared between runs is copied into each.
            Span<int> placedHere = placed.AsSpan(0, vertices.Length);
            placedHere.Fill(-1);
            int vertexCount = 0;
            int indexCount = 0;
            // Stops once the run has all its corners; an empty run does not scan at all.
            for (int triangle = 0; triangle < triangles && indexCount < 3 * counts[run]; triangle++)
            {
                if (runOf[triangle] != run)
                    continue;

                for (int corner = 3 * triangle; corner < 3 * triangle + 3; corner++)
                {
                    int index = (int)indices[corner];
                    // Vertices are numbered by first use: corners 8, 9, 10 and 8, 10, 11 become 0,
                    // 1, 2 and 0, 2, 3, with four vertices stored.
                    if (placedHere[index] < 0)
                    {
                        placedHere[index] = vertexCount;
                        runVertices[vertexCount++] = vertices[index];
                    }
                    runIndices[indexCount++] = (uint)placedHere[index];
                }
            }
            // The data is on the card when this returns, so the next run can overwrite the same
            // buffers.
            runs[run] = GpuMesh.Upload(runVertices.AsSpan(0, vertexCount), runIndices.AsSpan(0, indexCount));
        }

        ArrayPool<byte>.Shared.Return(runOf);
        ArrayPool<Vertex>.Shared.Return(runVertices);
        ArrayPool<uint>.Shared.Return(runIndices);
        ArrayPool<int>.Shared.Return(placed);
        return runs;
    }

    private uint IdOf(Texture texture)
    {
        if (_textures.TryGetValue(texture, out (uint Id, int Version) copy) && copy.Version == texture.Version)
            return copy.Id;

        // Frees the outdated copy, if there is one, before its entry is replaced.
        Release(texture);
        // R8 has one byte for each pixel; any other format is sent as four.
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
