/*
 * Bakes four separate effect textures: the crack map, the water surface, a puff and a spark.
 * Cracks walks random lines outward from the middle and stores a damage threshold in each pixel,
 * while WaterAt computes each pixel from sine waves alone.
 */
using Designer.Painting;
using static Content.Palette;

namespace Designer.Recipes.Pictures;

internal sealed class EffectPictures : IRecipe
{
    private const int WaterSize = 32;
    private const int CrackCount = 5;
    private const int CrackLength = 10;

    private static readonly Color Turquoise = Color.Hex(0x2DB8C8);

    public void Bake()
    {
        Cracks().Save("textures/cracks.png");
        new Picture(WaterSize, WaterSize).Paint(WaterAt).Save("textures/water.png");
        // The smaller white disc sits up and to the left, so the grey one shows as a shadow at the
        // lower right.
        Brushes
            .Blank()
            .Disc(8, 8, 7.3f, Color.White.Shaded(0.88f))
            .Disc(7.4f, 7.2f, 6.2f, Color.White)
            .Save("textures/puff.png");
        Brushes
            .Blank()
            .Polygon(Color.White, 8, -2, 10, 6, 18, 8, 10, 10, 8, 18, 6, 10, -2, 8, 6, 6)
            .Save("textures/spark.png");
    }

    private static Color? WaterAt(int x, int y)
    {
        // Waves repeat every 8 rows. The whole division y / 8 gives each band its own phase, and
        // the period of 16 in x fits the width twice, so the left and right edges meet.
        float swell = MathF.Sin((y * 4 + 5 * MathF.Sin(x * MathF.Tau / 16 + y / 8 * 2)) * MathF.Tau / WaterSize - 1.5f);
        float crest = MathF.Sin((x + y / 8 * 8) * MathF.Tau / 16);
        return swell > 0.9f ? Color.Lerp(Turquoise, Color.White, crest > 0.2f ? 0.42f : 0.14f)
            : swell < -0.6f ? Color.Lerp(Turquoise, Blue, 0.1f)
            : Turquoise;
    }

    /// <summary>Each pixel's grey is the damage at which it cracks; white never does.</summary>
    private static Picture Cracks()
    {
        Picture cracks = Brushes.Blank().Fill(Color.White);
        var random = new RandomSource(7);
        // Headings advance by two fifths of a turn, so five cracks spread evenly. The highest
        // threshold is 0.21 + 0.2 + 0.54 = 0.95, still below white.
        for (int i = 0; i < CrackCount; i++)
            Grow(new Vector2(8), 0.4f + i * 2 * MathF.Tau / CrackCount, 0, 0.01f + i * 0.05f);
        return cracks;

        void Grow(Vector2 place, float heading, int firstStep, float delay)
        {
            for (int step = firstStep; step < CrackLength; step++)
            {
                int x = (int)MathF.Floor(place.X);
                int y = (int)MathF.Floor(place.Y);
                // Where cracks cross, the lower threshold stays.
                float damage = Math.Min(cracks[x, y].R, delay + step * 0.06f);
                cracks[x, y] = new Color(damage, damage, damage);
                // Only a main crack starts at step 0, so branches never branch. The branch draws
                // from the same random source before the main crack goes on, so reordering changes
                // the whole pattern.
                if (firstStep == 0 && step == 4)
                    Grow(place, heading + 1, step + 1, delay + 0.2f);
                float turned = heading + random.Range(-0.6f, 0.6f);
                var direction = new Vector2(MathF.Cos(turned), MathF.Sin(turned));
                // Scaling by the longer axis moves one full pixel along it, which leaves no holes
                // in the line.
                place += direction / Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y));
            }
        }
    }
}
