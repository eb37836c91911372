using Rlgl = Raylib_cs.Rlgl;

namespace Desktop.Drawing;

/// <summary>How the triangles that follow are tested against the depth buffer, culled and blended.</summary>
internal readonly record struct DrawState(bool TestsDepth, bool WritesDepth, bool Culls, BlendMode Blend)
{
    private const int CullFrontFaces = 0;

    public void Apply()
    {
        Rlgl.SetBlendMode(Blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        Switch(Blend != BlendMode.Opaque, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(TestsDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(WritesDepth, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(Culls, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);

        // OpenGL takes anticlockwise triangles for the front; in this left-handed world they are the back.
        Rlgl.SetCullFace(CullFrontFaces);

        static void Switch(bool isOn, Action enable, Action disable) => (isOn ? enable : disable)();
    }

    /// <summary>Draws only inside <paramref name="clip"/>, in pixels, or everywhere.</summary>
    public static void ClipTo(Rect? clip)
    {
        if (clip is not { } pixels)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)pixels.Min.X, (int)pixels.Min.Y, (int)pixels.Width + 1, (int)pixels.Height + 1);
    }
}
