/*
 * Resizes the bar whenever the player's health changes.
 */
namespace Game.Scripts;

/// <summary>Shows the player's health as the width of a rectangle.</summary>
public sealed class PlayerHealthbar : Component
{
    internal Widget _healthbar = null!;

    private float _initialWidth;

    protected override void OnStart()
    {
        // Kept because scaling the current width would compound: a bar 200 wide shows 100 at half
        // health, however many changes came before.
        _initialWidth = _healthbar.SizeDelta.X;
        Player.Instance.OnHealthChanged += Show;
    }

    protected override void OnDestroyed() => Player.Instance.OnHealthChanged -= Show;

    private void Show() =>
        _healthbar.SizeDelta = _healthbar.SizeDelta with
        {
            X = Player.Instance.Health / Player.Instance.MaxHealth * _initialWidth,
        };
}
