namespace Engine;

/// <summary>One of the boxes of a <see cref="MeshBuilder.Solid"/>, placed and textured as by <see cref="MeshBuilder.Box"/>.</summary>
public readonly record struct SolidBox(
    Vector3 Center,
    Vector3 Size,
    Color Color,
    Quaternion Rotation,
    Rect[]? FaceUvs = null
);
