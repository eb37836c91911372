namespace Engine;

/// <summary>How a surface is shaded. Each kind is a shader of the display.</summary>
public enum ShaderKind
{
    /// <summary>
    /// Texture × vertex colour × colour, under the sun and in the fog; clear texels are cut out. "_LerpValue" blends
    /// toward the damage colour, and "_CracksCutout" cracks the surface as it falls from 1, its default, to 0.
    /// </summary>
    Lit,

    /// <summary>As <see cref="Lit"/> but glowing: no sun, tint or cracks.</summary>
    Unlit,

    /// <summary>The vertex colour names a cell, whose texel in "_DamageTexture" cracks the face.</summary>
    Blocks,

    /// <summary>A moving surface, seen from both sides.</summary>
    Water,

    /// <summary>A flat colour around the mesh that also shows through whatever hides it.</summary>
    Outline,
}
