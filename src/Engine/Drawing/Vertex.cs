using System.Runtime.InteropServices;

namespace Engine;

/// <summary>36 bytes, laid out as the display reads them.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector3 Normal, Color32 Color, Vector2 Uv);
