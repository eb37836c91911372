/*
 * Shows a hit marker for a short time on each call to ShowHitMarker.
 */
namespace Game.Scripts;

/// <summary>Confirms the player's hits on units.</summary>
public sealed class HitFeedbackSingleton : SceneSingleton<HitFeedbackSingleton>
{
    internal SceneObject _hitMarker = null!;
    internal float _hitMarkerVisibilityTime = 0.1f;

    private OneShot? _hiding;

    public static HitFeedbackSingleton instance => Instance;

    public void ShowHitMarker()
    {
        // Without this, the timer of an earlier hit would hide the marker too soon.
        _hiding?.Stop();
        _hitMarker.SetActive(true);
        _hiding = OneShot.After(_hitMarkerVisibilityTime, () => _hitMarker.SetActive(false));
    }
}
