/*
 * Reports the surface type set in its field to callers of ISurface.
 */
namespace Game.Scripts;

public sealed class Surface : Component, ISurface
{
    public SurfaceType? type;

    public SurfaceType? Type => type;
}
