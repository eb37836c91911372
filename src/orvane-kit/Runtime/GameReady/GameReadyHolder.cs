namespace OrvaneKit;

/// <summary>A marker that lasts across scenes until a second after the game has said that it is ready.</summary>
public sealed class GameReadyHolder : Component
{
    private bool called;

    public void Call()
    {
        if (!called)
            StartRoutine(Leave());
        called = true;
    }

    protected override void OnStart() => SceneObject.KeepAcrossScenes = true;

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.Seconds(1);
        SceneObject.Destroy();
    }
}
