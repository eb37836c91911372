namespace Content;

/// <summary>The materials that many templates share.</summary>
public static class Materials
{
    /// <summary>Tiles of 16 pixels, the block table's tile numbers counting along its rows.</summary>
    public static Material Blocks { get; } =
        new(ShaderKind.Blocks)
        {
            Texture = Texture.Load("textures/blocks.png", ChunkHelper.AtlasSize * 16, ChunkHelper.AtlasSize * 16),
        };

    public static Material Atlas { get; } = new() { Texture = Blocks.Texture };

    /// <summary>For models that carry their colours in their vertices.</summary>
    public static Material Painted { get; } = new() { Texture = Texture.Load(Figure.GrainAsset) };

    public static Material Bright { get; } = new(ShaderKind.Unlit);
    public static Material Translucent { get; } = new(ShaderKind.Unlit) { Blend = BlendMode.Alpha };
    public static Material Puff { get; } =
        new(ShaderKind.Unlit) { Blend = BlendMode.Alpha, Texture = Texture.Load("textures/puff.png") };
    public static Material Spark { get; } =
        new(ShaderKind.Unlit) { Blend = BlendMode.Additive, Texture = Texture.Load("textures/spark.png") };

    public static Material PaintedIn(Color color) => new() { Texture = Painted.Texture, Color = color };

    public static Material Outline(Color color) => new(ShaderKind.Outline) { Color = color };
}
