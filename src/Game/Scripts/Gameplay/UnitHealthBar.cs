namespace Game.Scripts;

/// <summary>A bar over a unit that faces the camera.</summary>
public sealed class UnitHealthBar : Component
{
    internal Unit _unit = null!;
    internal Transform _healthBar = null!;
    internal Image _healthBarImage = null!;

    protected override void OnEnabled()
    {
        _unit.OnHealthChanged += Show;
        _unit.OnDeath += Hide;
    }

    protected override void OnDisabled()
    {
        _unit.OnHealthChanged -= Show;
        _unit.OnDeath -= Hide;
    }

    // Widgets are read from behind: their right is the viewer's when they face the way he looks.
    protected override void OnFrame() =>
        _healthBar.Forward = _healthBar.Position - (Camera.Main?.Transform.Position ?? default);

    private void Show() => _healthBarImage.FillAmount = _unit.Health / _unit.MaxHealth;

    // A unit that is kept for a revive hides its bar with itself, and gets it back.
    private void Hide() => SceneObject.SetActive(!_unit.doDestroyOnDeath);
}
