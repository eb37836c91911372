namespace Game.Scripts.Armor;

/// <summary>What a piece of armour is made of.</summary>
public sealed record ArmorMaterial(int health, Material material, Material vfxMaterial, SurfaceType surfaceType);
