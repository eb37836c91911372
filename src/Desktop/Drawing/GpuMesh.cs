using System.Buffers;
using Raylib_cs;

namespace Desktop.Drawing;

/// <summary>Triangles on the graphics card, with at most as many vertices as 16-bit indices reach.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const int MostVertices = ushort.MaxValue;

    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly int _indexCount;

    public GpuMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices) =>
        (_array, _vertices, _indices, _indexCount) = Load(vertices, indices);

    /// <summary>Uploads the triangles of a mesh of any size, in as many pieces as it takes.</summary>
    public static GpuMesh[] Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<uint> triangles)
    {
        List<GpuMesh> pieces = [];
        for (ReadOnlySpan<uint> rest = triangles; !rest.IsEmpty; )
        {
            uint first = rest[0];
            uint last = rest[0];
            int count = 0;
            for (; count < rest.Length; count += 3)
            {
                uint low = Math.Min(Math.Min(first, rest[count]), Math.Min(rest[count + 1], rest[count + 2]));
                uint high = Math.Max(Math.Max(last, rest[count]), Math.Max(rest[count + 1], rest[count + 2]));
                if (high - low >= MostVertices && count > 0)
                    break;
                first = low;
                last = high;
            }

            // Blasts mesh chunks again all through a battle: the narrowed indices go through a borrowed buffer.
            ushort[] indices = ArrayPool<ushort>.Shared.Rent(count);
            for (int i = 0; i < count; i++)
                indices[i] = checked((ushort)(rest[i] - first));
            pieces.Add(new GpuMesh(vertices[(int)first..(int)(last + 1)], indices.AsSpan(0, count)));
            ArrayPool<ushort>.Shared.Return(indices);
            rest = rest[count..];
        }

        return [.. pieces];
    }

    /// <summary>
    /// Draws triangles that are needed once, in buffers of their own: refilling one would wait for the draws that still
    /// read it. The graphics card frees them when the draw is done.
    /// </summary>
    public static void DrawOnce(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices)
    {
        (uint array, uint vertexBuffer, uint indexBuffer, int indexCount) = Load(vertices, indices);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
        Unload(array, vertexBuffer, indexBuffer);
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArrayElements(0, _indexCount, null);
    }

    public void Dispose() => Unload(_array, _vertices, _indices);

    private static (uint Array, uint Vertices, uint Indices, int IndexCount) Load(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<ushort> indices
    )
    {
        uint array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        uint vertexBuffer;
        uint indexBuffer;
        fixed (Vertex* data = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), false);
        fixed (ushort* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);

        Describe(0, 3, Rlgl.FLOAT, 0);
        Describe(1, 3, Rlgl.FLOAT, 12);
        Describe(2, 4, Rlgl.UNSIGNED_BYTE, 24);
        Describe(3, 2, Rlgl.FLOAT, 28);
        return (array, vertexBuffer, indexBuffer, indices.Length);
    }

    private static void Unload(uint array, uint vertices, uint indices)
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertices);
        Rlgl.UnloadVertexBuffer(indices);
    }

    private static void Describe(uint attribute, int components, int type, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, components, type, type == Rlgl.UNSIGNED_BYTE, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(attribute);
    }
}
