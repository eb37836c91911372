namespace Game.Scripts;

/// <summary>Shows where the coming wave appears, as one camera sees it.</summary>
public abstract class SpawnPointsIndicator : Component
{
    protected Camera? _camera;

    /// <summary>Takes the main camera again, one frame later. To be called after a change of camera.</summary>
    public void UpdateCurrentCamera() => OneShot.After(Wait.NextFrame, () => _camera = Camera.Main);

    protected override void OnStart() => UpdateCurrentCamera();
}
