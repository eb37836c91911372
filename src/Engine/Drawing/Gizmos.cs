/*
 * Gathers debug lines and boxes in two static lists and exposes them as spans. While gizmos are
 * shown, Collect clears the boxes, drops expired lines and then runs the Gizmos step, which
 * refills them. A box therefore lasts until the next such Collect, a line until its time has
 * passed. The wire shapes are made of calls to Line and so obey AreShown too.
 */
using System.Runtime.InteropServices;

namespace Engine;

public readonly record struct GizmoLine(Vector3 From, Vector3 To, Color Color, float Until);

public readonly record struct GizmoBox(Bounds Bounds, Color Color);

/// <summary>Drawings that only the designers' views show. While they are off every call does nothing.</summary>
public static class Gizmos
{
    private static readonly List<GizmoLine> LineList = [];
    private static readonly List<GizmoBox> BoxList = [];

    public static bool AreShown { get; internal set; }

    /// <summary>The object that the designer has picked.</summary>
    public static SceneObject? Selected { get; set; }

    /// <summary>
    /// A view of the list's own storage: use it up before another line is added, since growth moves
    /// the list to a new array.
    /// </summary>
    public static ReadOnlySpan<GizmoLine> Lines => CollectionsMarshal.AsSpan(LineList);

    public static ReadOnlySpan<GizmoBox> Boxes => CollectionsMarshal.AsSpan(BoxList);

    /// <summary>Stays for <paramref name="seconds"/> of real time, and at least for this frame.</summary>
    public static void Line(Vector3 from, Vector3 to, Color color, float seconds = 0)
    {
        if (AreShown)
            LineList.Add(new GizmoLine(from, to, color, Time.RealNow + seconds));
    }

    /// <summary>Only from <c>OnDrawGizmos</c>.</summary>
    public static void Box(Bounds bounds, Color color) => BoxList.Add(new GizmoBox(bounds, color));

    public static void WireBox(Bounds bounds, Color color)
    {
        for (int corner = 0; corner < 8; corner++)
        {
            for (int axis = 1; axis < 8; axis <<= 1)
            {
                // An edge joins two corners that differ in one bit and is drawn from the end where
                // that bit is 0, which gives 12 lines instead of 24.
                if ((corner & axis) == 0)
                    Line(Corner(corner), Corner(corner | axis), color);
            }
        }

        // Bits 0, 1 and 2 pick the far side in x, y and z, so corner 5 has the greatest x and z
        // and the least y.
        Vector3 Corner(int bits) => bounds.Min + bounds.Size * new Vector3(bits & 1, bits >> 1 & 1, bits >> 2);
    }

    public static void WireSphere(Vector3 center, float radius, Color color)
    {
        // Three circles of 16 segments, one in each coordinate plane, make 48 lines per sphere.
        const int Segments = 16;
        for (int i = 0; i < Segments; i++)
        {
            (float s0, float c0) = MathF.SinCos(MathF.Tau * i / Segments);
            (float s1, float c1) = MathF.SinCos(MathF.Tau * (i + 1) / Segments);
            Line(center + radius * new Vector3(s0, c0, 0), center + radius * new Vector3(s1, c1, 0), color);
            Line(center + radius * new Vector3(0, s0, c0), center + radius * new Vector3(0, s1, c1), color);
            Line(center + radius * new Vector3(c0, 0, s0), center + radius * new Vector3(c1, 0, s1), color);
        }
    }

    internal static void Collect()
    {
        if (!AreShown)
            return;

        BoxList.Clear();
        // The comparison is strict, so a line given zero seconds survives while RealNow still
        // equals its moment of drawing.
        LineList.RemoveAll(line => line.Until < Time.RealNow);
        ComponentSteps.Run(Step.Gizmos);
    }
}
