/*
 * Adds a child under each listed renderer that draws the same mesh in the outline material, and
 * destroys those children to switch off. The list of copies is also the on/off state, so it must
 * be cleared along with them.
 */
namespace Game.Scripts;

/// <summary>Doubles a unit's parts with a material that shows through walls.</summary>
public sealed class UnitOutline : Component
{
    internal Material _outlineMaterial = null!;
    internal MeshRenderer[] _renderers = [];

    private readonly List<MeshRenderer> _spawnedRenderers = [];

    public bool IsOn => _spawnedRenderers.Count > 0;

    public void TurnOnOutline()
    {
        if (!IsOn)
        {
            _spawnedRenderers.AddRange(
                _renderers.Select(part =>
                    part.SceneObject.AddChild("Outline").Add(new MeshRenderer(part.Mesh, _outlineMaterial))
                )
            );
        }
    }

    public void TurnOffOutline()
    {
        _spawnedRenderers.ForEach(copy => copy.SceneObject.Destroy());
        _spawnedRenderers.Clear();
    }
}
