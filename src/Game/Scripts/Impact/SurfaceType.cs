namespace Game.Scripts;

/// <summary>A kind of surface, known by what a bullet raises from it.</summary>
public sealed class SurfaceType(string name)
{
    public Template<Impact> impactTemplate = null!;

    public override string ToString() => name;
}
