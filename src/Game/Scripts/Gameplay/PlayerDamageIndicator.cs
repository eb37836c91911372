/*
 * Listens to the player's health and compares each new value with the last one seen.
 */
namespace Game.Scripts;

/// <summary>Flashes when the player is hurt, and shows an overlay while health is low.</summary>
public sealed class PlayerDamageIndicator : Component
{
    internal SceneObject _lowHealthOverlay = null!;
    internal float _lowHealthThreshold = 0.2f;

    private float _previousHealth;

    protected override void OnStart()
    {
        // Taken before subscribing, so the first change has a true value to compare with.
        _previousHealth = Player.Instance.Health;
        Player.Instance.OnHealthChanged += Show;
    }

    protected override void OnDestroyed() => Player.Instance.OnHealthChanged -= Show;

    private void Show()
    {
        float health = Player.Instance.Health;
        if (health < _previousHealth)
            SceneObject.Get<Animator>().SetTrigger("Hit");
        // Also runs on healing, which clears the overlay: with a threshold of 0.2, 19 of 100 shows
        // it and 25 hides it.
        _lowHealthOverlay.SetActive(health / Player.Instance.MaxHealth < _lowHealthThreshold);
        _previousHealth = health;
    }
}
