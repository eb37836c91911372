using System.Buffers;

namespace Engine;

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct SubMesh(int FirstIndex, int IndexCount);

/// <summary>Triangles that run clockwise when seen from their front. A mesh never changes once it is made.</summary>
public sealed class Mesh : GraphicsResource
{
    // Borrowed, because chunks are meshed again at every hit and their buffers are big enough to cause full
    // collections.
    private ArraySegment<Vertex> _vertices;
    private ArraySegment<uint> _indices;

    /// <summary>Copies both buffers. Without sub-meshes, one covers all the indices.</summary>
    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<uint> indices, params SubMesh[] subMeshes)
        : this(Borrow(vertices), Borrow(indices), subMeshes) { }

    private Mesh(ArraySegment<Vertex> vertices, ArraySegment<uint> indices, SubMesh[] subMeshes)
    {
        _vertices = vertices;
        _indices = indices;
        SubMeshes = subMeshes.Length > 0 ? subMeshes : [new SubMesh(0, indices.Count)];

        Vector3 min = vertices.Count == 0 ? default : vertices[0].Position;
        Vector3 max = min;
        byte clearest = byte.MaxValue;
        foreach (ref readonly Vertex vertex in vertices.AsSpan())
        {
            min = Vector3.MinNative(min, vertex.Position);
            max = Vector3.MaxNative(max, vertex.Position);
            clearest = Math.Min(clearest, vertex.Color.A);
        }
        Bounds = Bounds.FromCorners(min, max);
        IsOpaque = clearest == byte.MaxValue;
    }

    /// <summary>
    /// Takes over the first <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices of
    /// buffers borrowed from the shared array pools, and gives the buffers back when it is destroyed. One sub-mesh
    /// covers all the indices.
    /// </summary>
    public static Mesh OfBorrowed(Vertex[] vertices, int vertexCount, uint[] indices, int indexCount) =>
        new(new ArraySegment<Vertex>(vertices, 0, vertexCount), new ArraySegment<uint>(indices, 0, indexCount), []);

    /// <summary>A white cube of side 1 about the origin.</summary>
    public static Mesh Cube { get; } = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build();

    public ReadOnlySpan<Vertex> Vertices => _vertices;

    public ReadOnlySpan<uint> Indices => _indices;

    public IReadOnlyList<SubMesh> SubMeshes { get; }

    public Bounds Bounds { get; }

    /// <summary>Whether every vertex colour is opaque.</summary>
    public bool IsOpaque { get; }

    private protected override void OnDestroyed()
    {
        ArrayPool<Vertex>.Shared.Return(_vertices.Array!);
        ArrayPool<uint>.Shared.Return(_indices.Array!);
        _vertices = default;
        _indices = default;
    }

    private static ArraySegment<T> Borrow<T>(ReadOnlySpan<T> contents)
    {
        T[] buffer = ArrayPool<T>.Shared.Rent(contents.Length);
        contents.CopyTo(buffer);
        return new ArraySegment<T>(buffer, 0, contents.Length);
    }
}
