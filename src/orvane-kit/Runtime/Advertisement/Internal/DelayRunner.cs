namespace OrvaneKit.Advertisement.Internal;

/// <summary>Delayed calls that survive scene changes.</summary>
public sealed class DelayRunner : Component
{
    public static DelayRunner Instance =>
        field.Exists()
            ? field
            : field = new SceneObject(nameof(DelayRunner)) { KeepAcrossScenes = true }.Add<DelayRunner>();

    /// <summary>The delay is game time, and at least one frame.</summary>
    public void DelayCall(Action? action, float delay)
    {
        StartRoutine(CallLater());

        IEnumerator<Wait> CallLater()
        {
            yield return Wait.Seconds(delay);
            action?.Invoke();
        }
    }
}
