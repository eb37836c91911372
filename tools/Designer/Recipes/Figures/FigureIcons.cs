/*
 * Renders the unit icons as 32-pixel squares; Bake picks the figures and angles, and Save paints
 * and names the files.
 */
using Content.Figures;
using Designer.Painting;
using Game.Scripts;

namespace Designer.Recipes.Figures;

/// <summary>The icons of the units that the player can place.</summary>
internal sealed class FigureIcons : IRecipe
{
    private const int Size = 32;
    private const float Yaw = 24;
    private const float Pitch = 10;

    /// <summary>
    /// FigureTextures keeps the default stage 0, so its textures exist before figures are painted
    /// here.
    /// </summary>
    public int Stage => 1;

    public void Bake()
    {
        Save(TargetType.Knight, FriendlyFigures.Knight);
        Save(TargetType.Archer, FriendlyFigures.Archer, yaw: -28);
        Save(TargetType.Giant, FriendlyFigures.Giant);
        Save(TargetType.BladeFan, PropFigures.BladeFan, yaw: 40, pitch: 35);
        foreach (TargetType kind in HybridFigures.Kinds)
            Save(kind, () => HybridFigures.Of(kind));
    }

    /// <summary>
    /// The lower-cased enum name becomes the file name, as in icons/bladefan.png, so renaming a
    /// member moves its icon.
    /// </summary>
    private static void Save(TargetType kind, Func<Figure> figure, float yaw = Yaw, float pitch = Pitch) =>
        ModelPainter
            .Paint(() => figure().Root, Size, yaw, pitch)
            .Save($"icons/{kind.ToString().ToLowerInvariant()}.png");
}
