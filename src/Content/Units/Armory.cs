/*
 * Defines armour in two independent halves: Made joins health, colour and surface into a material,
 * while the two meshes carry only shape. The meshes are painted in white and a darker shade of it,
 * so one shape serves all three materials.
 */
using Game.Scripts.Armor;

namespace Content.Units;

/// <summary>Armour: three materials, and two shapes that fit a limb of size 1.</summary>
public static class Armory
{
    /// <summary>
    /// Plate and Trim must stay above the meshes: static initializers run from top to bottom, and a
    /// mesh built earlier would get default colours.
    /// </summary>
    private static readonly Color Plate = Color.White;
    private static readonly Color Trim = Color.White.Shaded(0.65f);

    public static ArmorMaterial Leather { get; } = Made(8, Palette.Wood.Shaded(0.85f), Effects.LeatherSurface);
    public static ArmorMaterial Iron { get; } = Made(20, Palette.Steel, Effects.IronSurface);
    public static ArmorMaterial Crystal { get; } = Made(45, Color.Hex(0x66E8E0), Effects.CrystalSurface);

    /// <summary>
    /// The head spans -0.5 to 0.5 here. The third box covers the back, from z -0.56 to 0.06, and
    /// leaves the face open.
    /// </summary>
    internal static Mesh Helmet { get; } =
        new MeshBuilder()
            .Box(new(0, 0.4f, 0), new(1.12f, 0.4f, 1.12f), Plate)
            .Box(new(0, 0.2f, 0), new(1.22f, 0.1f, 1.22f), Trim)
            .Box(new(0, -0.05f, -0.25f), new(1.1f, 0.55f, 0.62f), Plate)
            .Box(new(0, 0.66f, 0), new(0.14f, 0.2f, 0.9f), Trim)
            .Box(new(0, 0.05f, 0.56f), new(0.12f, 0.35f, 0.06f), Trim)
            .Build();

    internal static Mesh Chestplate { get; } =
        new MeshBuilder()
            .Box(new(0, 0.1f, 0), new(1.08f, 0.76f, 1.14f), Plate)
            .Box(new(0, -0.3f, 0), new(1.12f, 0.12f, 1.18f), Trim)
            .Box(new(0, 0.45f, 0), new(1.6f, 0.18f, 1), Trim)
            .Box(new(0, 0.12f, 0.58f), new(0.16f, 0.55f, 0.08f), Trim)
            .Build();

    private static ArmorMaterial Made(int health, Color color, SurfaceType surface) =>
        new(health, Materials.PaintedIn(color), Materials.PaintedIn(color), surface);
}
