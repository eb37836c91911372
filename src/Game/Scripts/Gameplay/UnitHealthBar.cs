namespace Game.Scripts;

/// <summary>
/// A bar over a unit that faces the camera. Near the camera it shrinks, so that it is never larger on the screen than
/// it is at <see cref="_fullSizeWithin"/>, and it leaves the band at the top of the screen to the wave's banner.
/// </summary>
public sealed class UnitHealthBar : Component
{
    internal Unit _unit = null!;
    internal Transform _healthBar = null!;
    internal Image _healthBarImage = null!;

    /// <summary>What is drawn: hidden while it would lie over the banner.</summary>
    internal SceneObject? _drawn;

    /// <summary>In world units from the camera.</summary>
    internal float _fullSizeWithin = 7;

    /// <summary>The share of the screen's height, from its top, that bars keep out of.</summary>
    internal float _bannerShare = 0.17f;

    private float _restScale;

    protected override void OnCreated() => _restScale = _healthBar.LocalScale.X;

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
    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        Vector3 eye = camera.Transform.Position;
        _healthBar.Forward = _healthBar.Position - eye;
        float nearness = Math.Min(1, Vector3.Distance(_healthBar.Position, eye) / _fullSizeWithin);
        _healthBar.LocalScale = new Vector3(_restScale * nearness);
        Vector3 onScreen = camera.WorldToScreen(_healthBar.Position);
        _drawn?.SetActive(onScreen.Z <= 0 || onScreen.Y < Screen.Height * (1 - _bannerShare));
    }

    private void Show() => _healthBarImage.FillAmount = _unit.Health / _unit.MaxHealth;

    // A unit that is kept for a revive hides its bar with itself, and gets it back.
    private void Hide() => SceneObject.SetActive(!_unit.doDestroyOnDeath);
}
