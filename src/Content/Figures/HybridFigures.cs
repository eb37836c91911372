/*
 * Keeps one design for each of nine kinds, made when the class is first used, and runs Build on
 * the stored design at each call of Of. Kinds lists exactly the keys that Of accepts; a kind
 * outside them throws ArgumentOutOfRangeException.
 */
namespace Content.Figures;

/// <summary>Nine animals, each crossed with a household thing.</summary>
public static partial class HybridFigures
{
    private static readonly Dictionary<TargetType, FigureDesign> Designs = new()
    {
        [TargetType.Plonkaro] = TeapotPig(),
        [TargetType.DubDubVelko] = WasherWalrus(),
        [TargetType.FendaloKrumo] = ToasterHare(),
        [TargetType.Mossopino] = MopLlama(),
        [TargetType.Pelvanto] = PincushionCrab(),
        [TargetType.Grokkum] = StoveBull(),
        [TargetType.ZoppertoGrinvalo] = UmbrellaBat(),
        [TargetType.Vendiroso] = LampMoth(),
        [TargetType.Torbelli] = ClockOwl(),
    };

    public static IEnumerable<TargetType> Kinds => Designs.Keys;

    public static Figure Of(TargetType kind) =>
        Designs.TryGetValue(kind, out FigureDesign? design)
            ? design.Build()
            : throw new ArgumentOutOfRangeException(nameof(kind), kind, "This kind is not a hybrid.");
}
