namespace Engine;

/// <summary>A square that faces the camera, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public float Size;

    /// <summary>Degrees about the line of sight.</summary>
    public float Angle;

    public Color Color;
    public Rect Uv;

    internal Vector3 Velocity;
    internal float Spin;
    internal float StartSize;
    internal float Age;
    internal float Lifetime;
}
