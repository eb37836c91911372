namespace Game.Scripts;

/// <summary>The camera that looks down on the level for the minimap.</summary>
public sealed class MinimapCamera : SceneSingleton<MinimapCamera>
{
    /// <summary>The map's background.</summary>
    public Color emptyColor = Color.White;

    /// <summary>From 0 to 1 across the picture.</summary>
    public Vector2 WorldToMinimapNormalized(Vector3 position) =>
        SceneObject.Get<Camera>().WorldToViewport(position).AsVector2();
}

/// <summary>Lets the camera on its object draw only a few times a second.</summary>
public sealed class LimitedFramerateCamera : Component
{
    internal int _framerate = 5;

    private float _accumulator;

    protected override void OnStart() => _accumulator = 1f / _framerate;

    protected override void OnFrame()
    {
        bool isDue = (_accumulator += Time.Delta) >= 1f / _framerate;
        _accumulator -= isDue ? 1f / _framerate : 0;
        SceneObject.Get<Camera>().Enabled = isDue;
    }
}
