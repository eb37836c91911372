/*
 * Derives the cooldown from one timestamp, which an interstitial resets and a rewarded
 * advertisement can only move later.
 */
namespace OrvaneKit.Advertisement.Internal;

/// <summary>When the next interstitial may show, in game time.</summary>
internal sealed class AdClock
{
    private float _adCooldown = 30;
    private float _rewMinCooldown;
    private float _lastTimeMobileAdShown;

    public float Remaining => Next - Time.Now;

    private float Next => _lastTimeMobileAdShown + _adCooldown;

    public void Start(float startAdCooldown, float adCooldown, float rewMinCooldown)
    {
        _adCooldown = adCooldown;
        _rewMinCooldown = rewMinCooldown;
        // Backdated so that Next falls startAdCooldown after now: with cooldowns of 10 at the
        // start and 60 later, at time 5 the stamp is -45 and Next is 15.
        _lastTimeMobileAdShown = Time.Now - adCooldown + startAdCooldown;
    }

    /// <summary>Starts the cooldown again if it has passed.</summary>
    public bool TryUse()
    {
        bool hasPassed = Next < Time.Now;
        Log.Info(
            hasPassed ? "Cooldown passed" : $"The next interstitial may show after {Next:F1}; it is {Time.Now:F1}"
        );
        if (hasPassed)
            _lastTimeMobileAdShown = Time.Now;
        return hasPassed;
    }

    /// <summary>
    /// Adds only what is missing: with 10 seconds remaining and a minimum of 30, 20 are added; with
    /// 40 remaining, nothing.
    /// </summary>
    public void KeepRewardedMinimum() => _lastTimeMobileAdShown += Math.Max(_rewMinCooldown - Remaining, 0);
}
