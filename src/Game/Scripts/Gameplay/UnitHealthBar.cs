namespace Game.Scripts;

/// <summary>
/// A bar over a unit that faces the camera. On the screen it is never larger than it is at
/// <see cref="_fullSizeWithin"/> from the camera, nor smaller than at <see cref="_fullSizeBeyond"/>, so that it can be
/// read from afar; and it leaves the band at the top of the screen to the wave's banner.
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

    internal float _fullSizeBeyond = 14;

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
        float distance = Vector3.Distance(_healthBar.Position, eye);
        float growth = Math.Max(Math.Min(1, distance / _fullSizeWithin), distance / _fullSizeBeyond);
        _healthBar.LocalScale = new Vector3(_restScale * growth);
        Vector3 onScreen = camera.WorldToScreen(_healthBar.Position);
        bool isClearOfBanner = onScreen.Z <= 0 || onScreen.Y < Screen.Height * (1 - _bannerShare);

        // Setting it walks the bar's tree, which every unit would do every frame.
        if (_drawn is not null && _drawn.IsActive != isClearOfBanner)
            _drawn.SetActive(isClearOfBanner);
    }

    private void Show() => _healthBarImage.FillAmount = _unit.Health / _unit.MaxHealth;

    // A unit that is kept for a revive hides its bar with itself, and gets it back.
    private void Hide() => SceneObject.SetActive(!_unit.doDestroyOnDeath);
}
