/*
 * Passes a level's index from its card to the listeners: Init copies the level into the widgets
 * and keeps its index, and a click raises OnLevelClicked with that index. Init must run before the
 * first click, or the field's default is reported.
 */
namespace Game.Scripts;

public sealed record Level(string name, int index, Sprite icon);

public sealed record LevelsConfig(Level[] Levels);

/// <summary>A level's button that only says which level was clicked.</summary>
public sealed class LevelButton : Component
{
    internal Image _icon = null!;
    internal Label _levelName = null!;
    internal int _index;

    public event Action<int>? OnLevelClicked;

    public void Init(Level level)
    {
        _icon.Sprite = level.icon;
        _levelName.Text = Translations.Get(level.name);
        _index = level.index;
    }

    public void OnButtonClicked() => OnLevelClicked?.Invoke(_index);

    protected override void OnEnabled() => SceneObject.Get<Button>().Clicked += OnButtonClicked;

    protected override void OnDisabled() => SceneObject.Get<Button>().Clicked -= OnButtonClicked;
}
