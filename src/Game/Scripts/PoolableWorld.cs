namespace Game.Scripts;

/// <summary>A piece as the pool handles it.</summary>
public sealed class PoolableWorld : Component, IPoolable
{
    public World World = null!;

    public void Activate() => SceneObject.SetActive(true);

    public void Reset()
    {
        World.Reset();
        SceneObject.SetActive(false);
    }
}
