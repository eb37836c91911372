namespace Game.Scripts;

/// <summary>The camera that looks down on the level for the minimap.</summary>
public sealed class MinimapCamera : SceneSingleton<MinimapCamera>
{
    /// <summary>The map's background.</summary>
    public Color emptyColor = Color.White;

    private Camera _camera = null!;

    /// <summary>From 0 to 1 across the picture.</summary>
    public Vector2 WorldToMinimapNormalized(Vector3 position) => _camera.WorldToViewport(position).AsVector2();

    protected override void OnCreated()
    {
        base.OnCreated();
        _camera = SceneObject.Get<Camera>();
    }
}
