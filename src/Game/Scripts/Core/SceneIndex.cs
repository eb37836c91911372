namespace Game.Scripts;

/// <summary>The scenes' places in the game's list.</summary>
public static class SceneIndex
{
    public const int Boot = 0, LevelSelection = 1, Level = 2;
}
