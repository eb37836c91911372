namespace Desktop.Drawing;

/// <summary>
/// Where a picture is seen from. The viewpoint is the eye, or for a parallel projection the direction that the view
/// looks from, with w = 0.
/// </summary>
internal readonly record struct View(
    Matrix4x4 ViewProjection,
    Vector3 Eye,
    Vector3 Right,
    Vector3 Up,
    bool HasFog,
    Vector4 Viewpoint
)
{
    // System.Numerics projects depth onto 0 to 1; OpenGL wants −1 to 1.
    private static readonly Matrix4x4 ToOpenGlDepth =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public static View Of(Camera camera)
    {
        Transform at = camera.Transform;
        Matrix4x4 projection = camera.OrthographicSize is { } half
            ? Matrix4x4.CreateOrthographicLeftHanded(
                2 * half * camera.Aspect,
                2 * half,
                camera.NearPlane,
                camera.FarPlane
            )
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                float.DegreesToRadians(camera.FieldOfView),
                camera.Aspect,
                camera.NearPlane,
                camera.FarPlane
            );
        return new View(
            Matrix4x4.CreateLookToLeftHanded(at.Position, at.Forward, at.Up) * projection * ToOpenGlDepth,
            at.Position,
            at.Right,
            at.Up,
            camera.OrthographicSize is null,
            camera.OrthographicSize is null ? new Vector4(at.Position, 1) : new Vector4(-at.Forward, 0)
        );
    }

    public static View OfScreen(Vector2 size) =>
        new(
            Matrix4x4.CreateOrthographicOffCenterLeftHanded(0, size.X, 0, size.Y, -1, 1),
            default,
            default,
            default,
            false,
            default
        );

    /// <summary>
    /// The viewpoint in the space that <paramref name="toWorld"/> places, where a triangle that shows its back to it
    /// shows its back on the screen too: a mirroring placement turns every triangle's winding over. Without an inverse,
    /// a viewpoint from which everything is seen edge-on.
    /// </summary>
    public Vector4 ViewpointIn(in Matrix4x4 toWorld) =>
        Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal)
            ? Vector4.Transform(Viewpoint, toLocal) * float.Sign(toWorld.GetDeterminant())
            : Vector4.Zero;

    /// <summary>False only for a box that lies wholly beyond a side of the view.</summary>
    public bool MaySee(in Bounds local, in Matrix4x4 toWorld)
    {
        var clip = Matrix4x4.Transpose(toWorld * ViewProjection);
        var center = new Vector4(local.Center, 1);
        foreach (
            Vector4 plane in (ReadOnlySpan<Vector4>)[clip.W + clip.X, clip.W - clip.X, clip.W + clip.Y, clip.W - clip.Y]
        )
        {
            if (Vector4.Dot(plane, center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), local.Extents) < 0)
                return false;
        }

        return true;
    }
}
