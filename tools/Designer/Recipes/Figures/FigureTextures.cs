/*
 * Makes the two textures that Figure names: a faint grey grain and a soft round shadow.
 */
using Content;
using Content.Figures;
using Designer.Painting;

namespace Designer.Recipes.Figures;

internal sealed class FigureTextures : IRecipe
{
    private const int GrainSize = 32;
    private const int ShadowSize = 64;
    private const float ShadowOpacity = 0.45f;

    public void Bake()
    {
        new Picture(GrainSize, GrainSize).Fill(Color.White.Shaded(0.965f)).Speckle(0.035f).Save(Figure.GrainAsset);
        new Picture(ShadowSize, ShadowSize).Paint(ShadowAt).Save(Figure.ShadowAsset);
    }

    private static Color? ShadowAt(int x, int y)
    {
        Vector2 fromCenter = new Vector2(x + 0.5f, y + 0.5f) * 2 / ShadowSize - Vector2.One;
        // Falls from 1 at the centre to 0 at the rim. Halfway out it is 0.75, which the smoothing
        // below turns into 0.84, for an alpha of 0.38.
        float inside = Scalars.Clamp01(1 - fromCenter.LengthSquared());
        return Palette.Ink.WithAlpha(ShadowOpacity * inside * inside * (3 - 2 * inside));
    }
}
