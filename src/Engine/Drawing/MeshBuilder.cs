using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Collects quads and boxes into one mesh.</summary>
public sealed class MeshBuilder
{
    private static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private static readonly (Vector3 Normal, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
    ];

    private readonly List<Vertex> _vertices = [];
    private readonly List<uint> _indices = [];

    /// <summary>
    /// A quad whose front shows <paramref name="halfRight"/> running right and <paramref name="halfUp"/> up.
    /// </summary>
    public MeshBuilder Quad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Color color, Rect? uv = null)
    {
        Rect area = uv ?? WholeTexture;
        Vector3 normal = Vector3.Cross(halfUp, halfRight).Normalized;
        uint first = (uint)_vertices.Count;
        _vertices.Add(new Vertex(center - halfRight - halfUp, normal, color, area.Min));
        _vertices.Add(new Vertex(center - halfRight + halfUp, normal, color, new Vector2(area.Min.X, area.Max.Y)));
        _vertices.Add(new Vertex(center + halfRight + halfUp, normal, color, area.Max));
        _vertices.Add(new Vertex(center + halfRight - halfUp, normal, color, new Vector2(area.Max.X, area.Min.Y)));
        _indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    /// <summary>
    /// A box turned about its own centre. <paramref name="faceUvs"/> holds one texture rectangle for all faces, or
    /// six: top, bottom, left (−x), right (+x), front (+z), back (−z).
    /// </summary>
    public MeshBuilder Box(
        Vector3 center,
        Vector3 size,
        Color color,
        Quaternion? rotation = null,
        ReadOnlySpan<Rect> faceUvs = default
    )
    {
        Quaternion turn = rotation ?? Quaternion.Identity;
        Vector3 half = size / 2;
        for (int face = 0; face < BoxFaces.Length; face++)
        {
            (Vector3 normal, Vector3 up) = BoxFaces[face];
            Rect uv = faceUvs.IsEmpty ? WholeTexture : faceUvs[face % faceUvs.Length];
            Quad(
                center + turn * (normal * half),
                turn * (Vector3.Cross(normal, up) * half),
                turn * (up * half),
                color,
                uv
            );
        }

        return this;
    }

    public Mesh Build() => new(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
}
