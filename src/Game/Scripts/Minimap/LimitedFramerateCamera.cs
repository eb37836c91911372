namespace Game.Scripts;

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
