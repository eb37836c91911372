/*
 * Paints 32-pixel icons in two passes: weapons, tilted by Raised and named after their model
 * methods, then blocks, which carry their file names in the list.
 */
using Content.Gadgets;
using Content.Terrain;
using Designer.Painting;

namespace Designer.Recipes.Figures;

/// <summary>The icons of weapons and of the blocks that can be placed.</summary>
internal sealed class ItemIcons : IRecipe
{
    private const int Size = 32;

    public int Stage => 1;

    public void Bake()
    {
        Template<SceneObject>[] weapons =
        [
            HeldModels.Pistol,
            HeldModels.Rifle,
            HeldModels.Shotgun,
            HeldModels.RocketLauncher,
            HeldModels.Physgun,
        ];
        foreach (Template<SceneObject> weapon in weapons)
        {
            // The file name comes from the method behind the delegate, as in
            // icons/rocketlauncher.png, so the list above must hold named methods and not lambdas.
            ModelPainter
                .Paint(() => Raised(weapon()), Size, yaw: -78, pitch: 8)
                .Save($"icons/{weapon.Method.Name.ToLowerInvariant()}.png");
        }
        foreach (
            (string name, ushort block) in new[]
            {
                ("planks", Blocks.OakPlanks),
                ("cactus", Blocks.Cactus),
                ("honey", Blocks.Honey),
            }
        )
        {
            // The block is painted at 26 pixels and pasted at (3, 3), which leaves a clear margin
            // of 3 pixels on all sides.
            new Picture(Size, Size)
                .Paste(ModelPainter.Paint(() => HeldModels.Block(block), Size - 6, yaw: 45, pitch: 28), 3, 3)
                .Save($"icons/{name}.png");
        }
    }

    // A long weapon fills the square better along its diagonal.
    private static SceneObject Raised(SceneObject weapon)
    {
        weapon.Transform.LocalRotation = Quaternion.Euler(-30, 0, 0);
        return weapon;
    }
}
