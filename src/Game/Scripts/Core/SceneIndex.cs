namespace Game.Scripts;

/// <summary>The scenes' places in the game's list.</summary>
public static class SceneIndex
{
    public const int Boot = 0;
    public const int LevelSelection = 1;
    public const int Level = 2;
}
