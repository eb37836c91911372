namespace OrvaneKit;

/// <summary>Says that the game is ready when its scene starts.</summary>
public sealed class GameReadyActivator : Component
{
    protected override void OnStart() => Scenes.Find<GameReadyHolder>()?.Call();
}
