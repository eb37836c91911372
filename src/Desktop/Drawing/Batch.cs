using System.Runtime.InteropServices;

namespace Desktop.Drawing;

/// <summary>
/// Gathers small things into one draw for each run of the same shader and texture. A draw costs far more than moving
/// and lighting a limb's few vertices here does.
/// </summary>
internal sealed class Batch(GpuStore store)
{
    private const float OutlineWidth = 0.05f;

    private static readonly int TintId = Material.ParameterId("_LerpValue");
    private static readonly int CracksId = Material.ParameterId("_CracksCutout");

    private readonly List<Vertex> _vertices = [];
    private readonly List<ushort> _indices = [];
    private ShaderProgram? _shader;
    private Texture? _texture;

    public void Begin(ShaderProgram shader, Texture texture)
    {
        if (shader != _shader || texture != _texture)
            Flush();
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

        ReadOnlySpan<Vertex> source = mesh.Vertices;
        int first = Reserve(source.Length);
        CollectionsMarshal.SetCount(_vertices, first + source.Length);
        Span<Vertex> into = CollectionsMarshal.AsSpan(_vertices).Slice(first, source.Length);
        var effects = new Vector3(material.GetFloat(TintId), 1 - material.GetFloat(CracksId, 1), 0);
        Vertex previous = new Vertex { Normal = Vector3.NaN };
        Color32 shade = default;
        for (int i = 0; i < source.Length; i++)
        {
            ref readonly Vertex vertex = ref source[i];

            // The corners of a face share their normal and colour.
            if (vertex.Normal != previous.Normal || vertex.Color != previous.Color)
            {
                previous = vertex;
                shade = Shade(vertex, material, toWorld);
            }
            into[i] = new Vertex(Vector3.Transform(vertex.Position, toWorld), effects, shade, vertex.Uv);
        }

        ReadOnlySpan<uint> indices = mesh.Indices.Slice(part.FirstIndex, part.IndexCount);
        int firstIndex = _indices.Count;
        CollectionsMarshal.SetCount(_indices, firstIndex + indices.Length);
        Span<ushort> indicesInto = CollectionsMarshal.AsSpan(_indices).Slice(firstIndex, indices.Length);
        for (int i = 0; i < indices.Length; i++)
            indicesInto[i] = (ushort)(first + indices[i]);
    }

    public void Add(Vector3 origin, Vector3 right, Vector3 up, Rect uv, Color32 color) =>
        Add(origin, right, up, right, uv, color, color);

    /// <summary>A quad whose top edge may differ from its bottom edge in direction and colour.</summary>
    public void Add(Vector3 origin, Vector3 right, Vector3 up, Vector3 topRight, Rect uv, Color32 bottom, Color32 top)
    {
        int first = Reserve(4);
        _vertices.Add(new Vertex(origin, default, bottom, uv.Min));
        _vertices.Add(new Vertex(origin + up, default, top, new Vector2(uv.Min.X, uv.Max.Y)));
        _vertices.Add(new Vertex(origin + up + topRight, default, top, uv.Max));
        _vertices.Add(new Vertex(origin + right, default, bottom, new Vector2(uv.Max.X, uv.Min.Y)));
        foreach (int corner in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            _indices.Add((ushort)(first + corner));
    }

    public void Flush()
    {
        if (_indices.Count > 0)
        {
            // A fresh buffer each time: refilling one would wait for the draws that still read it.
            using var mesh = new GpuMesh(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
            _shader!.Use();
            store.Bind(_texture!, ShaderProgram.MainSlot);
            mesh.Draw();
        }

        _vertices.Clear();
        _indices.Clear();
    }

    private static Color Shade(in Vertex vertex, Material material, in Matrix4x4 toWorld)
    {
        Color color = material.Shader == ShaderKind.Outline ? material.Color : material.Color * vertex.Color;
        if (material.Shader != ShaderKind.Lit)
            return color;

        Atmosphere air = Atmosphere.Current;
        Vector3 facing = Vector3.TransformNormal(vertex.Normal, toWorld).Normalized;
        Vector4 light =
            air.Skylight.ToVector4() * (1.05f + 0.15f * facing.Y)
            + air.Sunlight.ToVector4() * Math.Max(0, Vector3.Dot(facing, air.ToSun)) * 0.8f;
        return color * new Color(light.X, light.Y, light.Z);
    }

    private int Reserve(int vertices)
    {
        if (_vertices.Count + vertices > GpuMesh.MostVertices)
            Flush();
        return _vertices.Count;
    }
}
