/*
 * Adds the sky to a batch as bands of quads around the eye, coloured from the current atmosphere,
 * with one more quad for the sun. The caller must already have begun the batch with a shader and
 * texture.
 */
namespace Desktop.Drawing;

/// <summary>A dome that shades from the horizon's colour to the zenith's, and the sun.</summary>
internal static class Sky
{
    private const int Sectors = 12;
    private const float SunSize = 0.09f;

    /// <summary>
    /// Elevations are in degrees. The first two rings share weight 0, so everything below 1 degree
    /// has the horizon's colour; at 12 degrees it is halfway to the zenith's.
    /// </summary>
    private static readonly (float Elevation, float Blue)[] Rings = [(-90, 0), (1, 0), (12, 0.5f), (35, 0.9f), (90, 1)];

    public static void Add(Batch batch, Vector3 eye, float radius)
    {
        Atmosphere air = Atmosphere.Current;
        for (int ring = 1; ring < Rings.Length; ring++)
        {
            for (int sector = 0; sector < Sectors; sector++)
            {
                Vector3 low = At(ring - 1, sector);
                Vector3 high = At(ring, sector);
                // Lower and upper edges are passed separately because rings differ in width: at
                // -90 and 90 degrees an edge shrinks to a point.
                batch.Add(
                    low,
                    At(ring - 1, sector + 1) - low,
                    high - low,
                    At(ring, sector + 1) - high,
                    default,
                    Tint(ring - 1),
                    Tint(ring)
                );
            }
        }

        var toSun = Quaternion.Looking(air.ToSun);
        Vector3 right = toSun * Vector3.UnitX * radius * SunSize;
        Vector3 up = toSun * Vector3.UnitY * radius * SunSize;
        batch.Add(eye + air.ToSun * radius * 0.8f - (right + up) / 2, right, up, default, new Color(1, 0.97f, 0.8f));

        // Sector 12 turns a full 360 degrees and meets sector 0, which closes the ring.
        Vector3 At(int ring, int sector) =>
            eye + Quaternion.Euler(-Rings[ring].Elevation, 360f * sector / Sectors, 0) * Vector3.UnitZ * radius;
        Color Tint(int ring) => Color.Lerp(air.Horizon, air.Zenith, Rings[ring].Blue);
    }
}
