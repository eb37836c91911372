namespace Game.Scripts;

/// <summary>A kind of surface, known by what a bullet raises from it.</summary>
public sealed class SurfaceType(string name)
{
    public Template<Impact> impactTemplate = null!;

    public override string ToString() => name;
}

/// <summary>On a collider's object, says what it is made of.</summary>
public interface ISurface
{
    SurfaceType? Type { get; }
}

public sealed class Surface : Component, ISurface
{
    public SurfaceType? type;

    public SurfaceType? Type => type;
}

/// <summary>Made of whatever the armour piece on the same object is.</summary>
public sealed class ArmorSurface : Component, ISurface
{
    public SurfaceType? Type => SceneObject.Get<Armor.Armor>().Material?.surfaceType;
}
