namespace Game.Scripts;

/// <summary>On a collider's object, says what it is made of.</summary>
public interface ISurface
{
    SurfaceType? Type { get; }
}
