namespace Engine;

/// <summary>
/// The runs by which a display sorts a mesh's triangles: one for each way along an axis that a front can face, and a
/// last one for the rest. A display that culls back faces may pass over a run that faces away from the eye, whose
/// triangles culling would reject anyway, but only after their vertices had been worked out.
/// </summary>
public static class Facing
{
    private static readonly Vector3[] Fronts =
    [
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitY,
        -Vector3.UnitY,
        Vector3.UnitZ,
        -Vector3.UnitZ,
    ];

    public static int RunCount => Fronts.Length + 1;

    /// <summary>The run of a triangle, clockwise from its front.</summary>
    public static int RunOf(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 front = Vector3.Cross(b - a, c - a);
        for (int run = 0; run < Fronts.Length; run++)
        {
            // Along the axis exactly, and the right way round; the length of the front does not matter.
            if (front * Vector3.Abs(Fronts[run]) == front && Vector3.Dot(front, Fronts[run]) > 0)
                return run;
        }

        return Fronts.Length;
    }

    /// <summary>
    /// True when every triangle of the run that lies within <paramref name="bounds"/> clearly shows its back to the
    /// viewpoint: a point with w = 1, or the direction toward the eye with w = 0, in the mesh's own space and with the
    /// sign turned over for a mirroring placement. One seen edge-on counts as seen.
    /// </summary>
    public static bool FacesAway(int run, Vector4 viewpoint, in Bounds bounds)
    {
        const float EdgeOn = 1e-4f;
        if (run >= Fronts.Length)
            return false;

        Vector3 front = Fronts[run];
        float nearest =
            Vector3.Dot(front, viewpoint.AsVector3())
            - viewpoint.W * Vector3.Dot(front, bounds.Center)
            + MathF.Abs(viewpoint.W) * Vector3.Dot(Vector3.Abs(front), bounds.Extents);
        return nearest < -EdgeOn;
    }
}
