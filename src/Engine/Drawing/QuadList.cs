using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A tinted, textured parallelogram from <paramref name="Origin"/>, its lower left corner.</summary>
public readonly record struct Quad(Vector3 Origin, Vector3 Right, Vector3 Up, Texture Texture, Rect Uv, Color32 Color)
{
    /// <summary>For a screen quad, the pixels outside which nothing is drawn.</summary>
    public Rect? Clip { get; init; }
}

/// <summary>Unlit, blended quads that the display draws in the order they were added.</summary>
public sealed class QuadList
{
    private readonly List<Quad> _quads = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(_quads);

    public void Add(in Quad quad) => _quads.Add(quad);

    public void Clear() => _quads.Clear();
}
