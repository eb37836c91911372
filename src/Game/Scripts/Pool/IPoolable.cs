namespace Game.Scripts;

public interface IPoolable
{
    /// <summary>Called when the object leaves its pool.</summary>
    void Activate();

    /// <summary>Called when the object is made for its pool or returns to it.</summary>
    void Reset();
}
