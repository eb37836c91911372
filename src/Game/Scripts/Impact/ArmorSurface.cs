namespace Game.Scripts;

/// <summary>Made of whatever the armour piece on the same object is.</summary>
public sealed class ArmorSurface : Component, ISurface
{
    public SurfaceType? Type => SceneObject.Get<Armor.Armor>().Material?.surfaceType;
}
