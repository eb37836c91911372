namespace Game.Scripts;

/// <summary>The camera that looks down on the level for the minimap.</summary>
public sealed class MinimapCamera : SceneSingleton<MinimapCamera>
{
    /// <summary>The map's background.</summary>
    public Color emptyColor = Color.White;

    private Camera _camera = null!;

    /// <summary>From 0 to 1 across the picture.</summary>
    public Vector2 WorldToMinimapNormalized(Vector3 position) =>
        _camera.WorldToViewport(position).AsVector2();

    protected override void OnCreated()
    {
        base.OnCreated();
        _camera = SceneObject.Get<Camera>();
    }
}

/// <summary>Lets the camera on its object draw only a few times a second.</summary>
public sealed class LimitedFramerateCamera : Component
{
    internal int _framerate = 5;

    private Camera _camera = null!;
    private float _accumulator;

    private float Period => 1f / _framerate;

    protected override void OnStart()
    {
        _camera = SceneObject.Get<Camera>();
        _accumulator = Period;
    }

    protected override void OnFrame()
    {
        _accumulator += Time.Delta;
        _camera.Enabled = _accumulator >= Period;
        if (_camera.Enabled)
            _accumulator -= Period;
    }
}
