using System.Runtime.InteropServices;

namespace Desktop.Drawing;

/// <summary>
/// Gathers small things into one draw for each run of the same shader and texture. A draw costs far more than moving
/// and lighting a limb's few vertices here does. Gathering is written down with the changes of state between the runs
/// and touches no graphics library, so that it can go on beside the drawing of something else; <see cref="Draw"/> then
/// draws it all, in order.
/// </summary>
internal sealed class Batch(GpuStore store)
{
    private const float OutlineWidth = 0.05f;

    private static readonly int TintId = Material.ParameterId("_LerpValue");
    private static readonly int CracksId = Material.ParameterId("_CracksCutout");

    private readonly List<Step> _steps = [];

    // Room for a battle's frame from the start: growing while one is drawn would bring the collector.
    private Vertex[] _vertices = new Vertex[2 * GpuMesh.MostVertices];
    private ushort[] _indices = new ushort[4 * GpuMesh.MostVertices];
    private int _vertexCount;
    private int _indexCount;

    // Where the open run begins. Its indices count from its first vertex.
    private int _runVertex;
    private int _runIndex;

    // Where each vertex of the mesh being added went in the batch, or −1 while no triangle has used it.
    private int[] _placed = [];
    private ShaderProgram? _shader;
    private Texture? _texture;

    /// <summary>
    /// Whether the display culls what faces away from the eye, as the last state set says. Then the batch leaves those
    /// triangles out of meshes, which spares moving, lighting and sending about half of them.
    /// </summary>
    public bool CullsBackFaces { get; private set; }

    /// <summary>The eye, or for a parallel projection the direction that the view looks from, with w = 0.</summary>
    public Vector4 Viewpoint { get; set; }

    /// <summary>Ends the open run; what follows is drawn in <paramref name="state"/>.</summary>
    public void Set(DrawState state)
    {
        EndRun();
        CullsBackFaces = state.Culls;
        _steps.Add(new Step(state));
    }

    /// <summary>Ends the open run; what follows is drawn inside <paramref name="clip"/>, in pixels, or everywhere.</summary>
    public void ClipTo(Rect? clip)
    {
        EndRun();
        _steps.Add(new Step(Clip: clip, ChangesClip: true));
    }

    public void Begin(ShaderProgram shader, Texture texture)
    {
        if (shader != _shader || texture != _texture)
            EndRun();
        _shader = shader;
        _texture = texture;
    }

    public void Add(Mesh mesh, SubMesh part, Material material, Matrix4x4 toWorld)
    {
        if (material.Shader == ShaderKind.Outline)
        {
            Vector3 swell =
                Vector3.One + new Vector3(2 * OutlineWidth) / Vector3.Max(mesh.Bounds.Size, new Vector3(OutlineWidth));
            toWorld = Matrix4x4.CreateScale(swell, mesh.Bounds.Center) * toWorld;
        }

        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        ReadOnlySpan<uint> indices = mesh.Indices.Slice(part.FirstIndex, part.IndexCount);
        Reserve(vertices.Length, indices.Length);
        Span<int> placed = Placed(vertices.Length);

        // The test runs on the mesh's own positions, with the viewpoint brought to them. A mirroring placement turns
        // every triangle's winding over.
        bool culls = false;
        Vector4 viewpoint = default;
        if (CullsBackFaces && Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
        {
            culls = true;
            viewpoint = Vector4.Transform(Viewpoint, toLocal) * float.Sign(toWorld.GetDeterminant());
        }

        var effects = new Vector3(material.GetFloat(TintId), 1 - material.GetFloat(CracksId, 1), 0);
        var light = new Light(material, Atmosphere.Current);
        Span<Vertex> batched = _vertices;
        Span<ushort> batchedIndices = _indices;
        int vertexCount = _vertexCount;
        int indexCount = _indexCount;
        int runVertex = _runVertex;
        Vertex previous = new Vertex { Normal = Vector3.NaN };
        Color32 shade = default;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            if (
                culls
                && FacesAway(
                    vertices[(int)indices[i]].Position,
                    vertices[(int)indices[i + 1]].Position,
                    vertices[(int)indices[i + 2]].Position,
                    viewpoint
                )
            )
            {
                continue;
            }

            for (int corner = i; corner < i + 3; corner++)
            {
                int index = (int)indices[corner];
                if (placed[index] < 0)
                {
                    ref readonly Vertex vertex = ref vertices[index];

                    // The corners of a face share their normal and colour.
                    if (vertex.Normal != previous.Normal || vertex.Color != previous.Color)
                    {
                        previous = vertex;
                        shade = light.Shade(vertex, toWorld);
                    }
                    placed[index] = vertexCount;
                    batched[vertexCount++] = new Vertex(
                        Vector3.Transform(vertex.Position, toWorld),
                        effects,
                        shade,
                        vertex.Uv
                    );
                }
                batchedIndices[indexCount++] = (ushort)(placed[index] - runVertex);
            }
        }

        _vertexCount = vertexCount;
        _indexCount = indexCount;
    }

    public void Add(Vector3 origin, Vector3 right, Vector3 up, Rect uv, Color32 color) =>
        Add(origin, right, up, right, uv, color, color);

    /// <summary>A quad whose top edge may differ from its bottom edge in direction and colour.</summary>
    public void Add(Vector3 origin, Vector3 right, Vector3 up, Vector3 topRight, Rect uv, Color32 bottom, Color32 top)
    {
        Reserve(4, 6);
        int first = _vertexCount;
        _vertices[first] = new Vertex(origin, default, bottom, uv.Min);
        _vertices[first + 1] = new Vertex(origin + up, default, top, new Vector2(uv.Min.X, uv.Max.Y));
        _vertices[first + 2] = new Vertex(origin + up + topRight, default, top, uv.Max);
        _vertices[first + 3] = new Vertex(origin + right, default, bottom, new Vector2(uv.Max.X, uv.Min.Y));
        _vertexCount += 4;
        foreach (int corner in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            _indices[_indexCount++] = (ushort)(first - _runVertex + corner);
    }

    /// <summary>Draws what was gathered and set since the last time, and starts afresh.</summary>
    public void Draw()
    {
        EndRun();
        foreach (ref readonly Step step in CollectionsMarshal.AsSpan(_steps))
        {
            if (step.Shader is { } shader)
            {
                shader.Use();
                store.Bind(step.Texture!, ShaderProgram.MainSlot);
                GpuMesh.DrawOnce(
                    _vertices.AsSpan(step.FirstVertex, step.VertexCount),
                    _indices.AsSpan(step.FirstIndex, step.IndexCount)
                );
            }
            else if (step.ChangesClip)
                DrawState.ClipTo(step.Clip);
            else
                step.State.Apply();
        }

        _steps.Clear();
        _vertexCount = 0;
        _indexCount = 0;
        _runVertex = 0;
        _runIndex = 0;
    }

    private void EndRun()
    {
        if (_indexCount > _runIndex)
        {
            _steps.Add(
                new Step(
                    Shader: _shader,
                    Texture: _texture,
                    FirstVertex: _runVertex,
                    VertexCount: _vertexCount - _runVertex,
                    FirstIndex: _runIndex,
                    IndexCount: _indexCount - _runIndex
                )
            );
        }

        _runVertex = _vertexCount;
        _runIndex = _indexCount;
    }

    /// <summary>
    /// True for a triangle, clockwise from its front, that clearly shows its back to the viewpoint. One seen edge-on
    /// stays, for the display to decide.
    /// </summary>
    private static bool FacesAway(Vector3 a, Vector3 b, Vector3 c, Vector4 viewpoint)
    {
        Vector3 front = Vector3.Cross(b - a, c - a);
        Vector3 toViewpoint = viewpoint.AsVector3() - a * viewpoint.W;
        float facing = Vector3.Dot(front, toViewpoint);
        return facing < 0 && facing * facing > 1e-8f * front.LengthSquared() * toViewpoint.LengthSquared();
    }

    /// <summary>How a material's vertices are coloured under the sky, worked out once for each mesh that is added.</summary>
    private readonly struct Light(Material material, Atmosphere air)
    {
        private readonly Vector4 _tint = material.Color.ToVector4();
        private readonly bool _isOutline = material.Shader == ShaderKind.Outline;
        private readonly bool _isLit = material.Shader == ShaderKind.Lit;
        private readonly Vector4 _skylight = air.Skylight.ToVector4();
        private readonly Vector4 _sunlight = air.Sunlight.ToVector4();
        private readonly Vector3 _toSun = air.ToSun;

        public Color32 Shade(in Vertex vertex, in Matrix4x4 toWorld)
        {
            Vector4 color = _isOutline ? _tint : _tint * ToVector4(vertex.Color);
            if (!_isLit)
                return ToColor32(color);

            Vector3 facing = Vector3.TransformNormal(vertex.Normal, toWorld).Normalized;
            Vector4 light =
                _skylight * (1.05f + 0.15f * facing.Y) + _sunlight * Math.Max(0, Vector3.Dot(facing, _toSun)) * 0.8f;
            return ToColor32(color * new Vector4(light.AsVector3(), 1));
        }

        // Color and Color32 convert one channel at a time; these do all four at once, to the same bytes, because this
        // runs for every face that is batched.
        private static Vector4 ToVector4(Color32 color) => new Vector4(color.R, color.G, color.B, color.A) / 255f;

        private static Color32 ToColor32(Vector4 color)
        {
            Vector4 scaled = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
            return new Color32((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
        }
    }

    /// <summary>Makes room, in the open run if its indices reach all of them, or else in the next.</summary>
    private void Reserve(int vertices, int indices)
    {
        if (_vertexCount - _runVertex + vertices > GpuMesh.MostVertices)
            EndRun();
        if (_vertexCount + vertices > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(2 * _vertices.Length, _vertexCount + vertices));
        if (_indexCount + indices > _indices.Length)
            Array.Resize(ref _indices, Math.Max(2 * _indices.Length, _indexCount + indices));
    }

    private Span<int> Placed(int vertices)
    {
        if (_placed.Length < vertices)
            _placed = new int[Math.Max(2 * _placed.Length, vertices)];
        Span<int> placed = _placed.AsSpan(0, vertices);
        placed.Fill(-1);
        return placed;
    }

    /// <summary>A run of triangles with its shader and texture, a change of clipping, or else a change of state.</summary>
    private readonly record struct Step(
        DrawState State = default,
        Rect? Clip = null,
        bool ChangesClip = false,
        ShaderProgram? Shader = null,
        Texture? Texture = null,
        int FirstVertex = 0,
        int VertexCount = 0,
        int FirstIndex = 0,
        int IndexCount = 0
    );
}
