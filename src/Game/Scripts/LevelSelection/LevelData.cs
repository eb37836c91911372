/// <summary>A level as the selection screen shows it. The name is a translation key.</summary>
public sealed record LevelData(string levelName, Sprite levelIcon, int levelIndex);
