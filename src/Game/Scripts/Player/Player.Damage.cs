/*
 * Changes the player's health and throws the body about. TakeDamage filters and scales a hit,
 * stores the result through SetHealth, and raises OnDeath once nothing is left. Revive refills
 * health behind a spell of invincibility. AddImpulse runs apart from health, as a routine that
 * moves the body over several physics steps.
 */
using OrvaneKit;

public sealed partial class Player
{
    /// <summary>The share of blasts and of falling blocks that the player feels.</summary>
    private const float CushionedShare = 0.25f;

    private const float PushDuration = 0.5f;
    private const float PushDecay = 0.85f;
    private const float ForcePerUnitMoved = 10;

    internal float _killRadiusOnRevive = 3;
    internal float _invicibilityAfterReviveDuration = 5;
    internal float _maxImpulseForce = 10;

    private float _lastTimeDamageTaken;

    public event Action? OnHealthChanged;
    public event Action? OnDeath;
    public event Action? OnRevived;

    public float Health { get; private set; }

    public float MaxHealth => _maxHealth;

    public bool IsInvincible { get; set; }

    public Vector3 Center => Vector3.Zero;

    public TargetType TargetType => TargetType.Player;

    public void TakeDamage(DamageData data)
    {
        // While health is at zero or below, further hits stop here, so one death is not reported
        // twice.
        if (Health <= 0 || IsInvincible || data.Amount <= 0)
            return;

        SoundsManager.Instance.Play(_reciveDamageSound, Transform.Position);
        _lastTimeDamageTaken = Time.Now;
        // A hit of 40 costs 10 from an explosion and 40 from a type that is not cushioned.
        SetHealth(
            Health
                - data.Amount
                    * (
                        data.DamageType is DamageType.Explosion or DamageType.CollisionWithPhysicalObject
                            ? CushionedShare
                            : 1
                    )
        );
        if (Health > 0)
            return;

        Analytics.ReportEvent(
            "level_fail",
            new() { ["run_number"] = SaveController.RunNumber, ["total_playtime"] = Playtime.TotalPlaytime }
        );
        OnDeath?.Invoke();
    }

    /// <summary>Does nothing: the player dies only of lost health.</summary>
    public void Die(Vector3 impulse) { }

    public void SetHealth(float health)
    {
        // Stored without limits, so a fatal hit can leave health below zero; callers that need a
        // cap apply it first.
        Health = health;
        OnHealthChanged?.Invoke();
    }

    /// <summary>
    /// The limit applies after the division, so it caps the first step's length: with a unit
    /// direction, force 50 gives 5 units, and 100 or more gives 10.
    /// </summary>
    public void AddImpulse(Vector3 direction, float force) =>
        StartRoutine(Push((direction * force / ForcePerUnitMoved).ClampedTo(_maxImpulseForce)));

    public void Revive()
    {
        HostileUnit.KillAround(Transform.Position, _killRadiusOnRevive);
        IsInvincible = true;
        IsControlsActive = true;
        OneShot.After(_invicibilityAfterReviveDuration, () => IsInvincible = false);
        SetHealth(_maxHealth);
        OnRevived?.Invoke();
    }

    private IEnumerator<Wait> Push(Vector3 step)
    {
        // With a fixed step of 0.02 this makes 25 moves. Each is 0.85 of the one before, so
        // together they cover about 6.6 times the first. Something overhead ends the push early.
        for (
            int i = 0;
            i < MathF.Round(PushDuration / Time.FixedStep) && !_characterController.IsObstacleAtTheTop();
            i++, step *= PushDecay
        )
        {
            _characterController.CharacterController.Move(step);
            yield return Wait.NextPhysicsStep;
        }
    }
}
