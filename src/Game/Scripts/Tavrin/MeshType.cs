/// <summary>
/// Tells the mesher whether to use the one-box tables or the stairs code.
/// </summary>
public enum MeshType
{
    Cuboid,
    Custom,
}
