namespace Game.Scripts;

/// <summary>A component that publishes itself as the scene's one <typeparamref name="T"/>.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    private static T? _instance;

    static SceneSingleton() => GameLoop.OnExit(() => _instance = null);

    /// <summary>
    /// The one created last. It outlives its scene, so code that may run without one tests it with <c>Exists()</c>.
    /// </summary>
    public static T Instance => _instance!;

    protected override void OnCreated() => _instance = (T)this;
}
