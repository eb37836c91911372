/*
 * Takes a unit from a hit to its death and back, and moves it when it is pushed or thrown.
 * TakeDamage lowers the health and either flinches or calls Die, which sheds the limbs and
 * switches the object off until Revive. AddImpulse only queues a push; the routine FollowPushes,
 * started by the first one in an empty list, moves the body in physics steps. The dead flag guards
 * damage, death and pushes, so Revive must clear it.
 */
using System.Runtime.InteropServices;

namespace Game.Scripts.AI.Units.Base;

// Being hurt, pushed, carried and killed.
public abstract partial class Unit
{
    private const float PushDuration = 1;
    private const float ShortestPush = 0.1f;
    private const float RemovalDelay = 0.5f;
    private const float DamageTint = 0.5f;
    private const float LimbImpulseScale = 2;
    private const float LimbTorque = 10;

    private static readonly int TintId = Material.ParameterId("_LerpValue");

    internal RigidBody[] _limbs = [];
    internal float _damageColorDuration = 0.25f;
    internal bool _doNotReceiveDamageFromPlayer;
    internal bool _ignoreImpulses;

    private readonly List<Material> _allMaterials = [];
    private readonly List<(Vector3 Velocity, float Elapsed)> _pushes = [];
    private bool _isDeadAlready;

    public bool IsFreezed => false;

    public bool IsGrabbing { get; private set; }

    public Vector3 CenterInWorldCoordinates => Transform.Position + Center;

    /// <summary>
    /// Grabbers that go through the interface lose sight of a dead unit, while the object itself
    /// may still be there.
    /// </summary>
    SceneObject? IGrabbable.SceneObject => _isDeadAlready ? null : SceneObject;

    public virtual void TakeDamage(DamageData data)
    {
        bool isFromPlayer = data.DamageSource is { TargetType: TargetType.Player };
        if (_isDeadAlready || IsInvincible || data.Amount <= 0 || isFromPlayer && _doNotReceiveDamageFromPlayer)
            return;

        if (isFromPlayer)
            HitFeedbackSingleton.instance.ShowHitMarker();
        Health -= data.Amount;
        OnHealthChanged?.Invoke();
        Play(_reciveDamageSound);
        if (Health <= 0)
            Die(data.Direction * data.ForceMagnitude);
        else
            Flinch().Forget();
    }

    public virtual void Die(Vector3 impulse)
    {
        if (IsInvincible || _isDeadAlready)
            return;

        // Set before OnDeath is raised, so a listener that hurts or kills the unit again is turned
        // away above.
        _isDeadAlready = true;
        OnDeath?.Invoke();
        SetState(new UnitDeadState());
        Tint(0);
        Play(_deathSound);
        unitOutline?.TurnOffOutline();
        // Limbs leave the hierarchy before the object is switched off or destroyed, or they would
        // vanish with it.
        foreach (RigidBody limb in _limbs)
            Shed(limb, impulse * LimbImpulseScale);
        if (doDestroyOnDeath)
            SceneObject.DestroyAfter(RemovalDelay);
        // AddImpulse starts a routine only when its push is the first in the list, so leftovers
        // would keep a revived unit from being pushed.
        _pushes.Clear();
        SceneObject.SetActive(false);
    }

    public virtual void Revive()
    {
        Tint(0);
        _isDeadAlready = false;
        Health = MaxHealth;
        OnHealthChanged?.Invoke();
        SceneObject.SetActive(true);
    }

    /// <summary>Stops the walk and slides the body, ever slower, for a second or until it is on the ground.</summary>
    public void AddImpulse(Vector3 direction, float force)
    {
        if (_isDeadAlready || _ignoreImpulses || _characterController is not { IsRunning: true })
            return;

        Stop();
        _pushes.Add((direction * force, 0));
        if (_pushes.Count == 1)
            StartRoutine(FollowPushes(_characterController));
    }

    public void SetTargetPosition(Vector3 position, Quaternion rotation, float movingStartTime, int index) =>
        Transform.Position = position;

    public GrabResult TryGrab(RayHit hit, bool isPowerful)
    {
        if (_ignoreImpulses || IsGrabbing)
            return GrabResult.Unsuccessful;

        IsGrabbing = true;
        _agent?.Gravity = Vector3.Zero;
        return new GrabResult(true, [this]);
    }

    public void StopGrabbing()
    {
        IsGrabbing = false;
        _agent?.Gravity = PathAgent.UnsetGravity;
    }

    public bool TryThrow(Vector3 force)
    {
        AddImpulse(force.Normalized, force.Length());
        return true;
    }

    public bool TryFreeze() => false;

    public bool TryUnfreeze() => false;

    /// <summary>A blow on the target, with its animation and sound.</summary>
    internal void Strike(float damage)
    {
        Trigger("Attack");
        // Call this only while HasTarget is true, as Target is used unchecked.
        Target!.TakeDamage(new DamageData(damage, DirectionToTarget, damage, this, DamageType.Melee));
        Play(_attackSound);
    }

    private static void Shed(RigidBody limb, Vector3 impulse)
    {
        limb.Transform.SetParent(null);
        limb.FreezeRotation = false;
        limb.IsKinematic = false;
        limb.SceneObject.Layer = Layers.LooseLimbs;
        limb.SceneObject.Get<Collider>().Enabled = true;
        limb.AddForce(impulse, ForceMode.Impulse);
        limb.AddTorque(Rng.InsideUnitSphere() * LimbTorque);
        LimbsLimiterSingleton.AddLimb(limb);
    }

    // One routine serves all pushes with one move, which a walker's next step takes along with its own: in a crowd
    // every overlap starts a push in every step, so there are hundreds. The oldest come first; those that have ended
    // are passed over, and dropped now and then.
    private IEnumerator<Wait> FollowPushes(CharacterController body)
    {
        int first = 0;
        while (_pushes.Count > first)
        {
            Vector3 velocity = Vector3.Zero;
            // A view of the list's own storage, so the loop ages the pushes in place; nothing may
            // add to the list while it is in use.
            Span<(Vector3 Velocity, float Elapsed)> pushes = CollectionsMarshal.AsSpan(_pushes)[first..];
            foreach (ref (Vector3 Velocity, float Elapsed) push in pushes)
            {
                // Fades in a straight line: a push of speed 8 gives 8 at first, 6 after 0.25
                // seconds and nothing at 1.
                velocity += push.Velocity * (1 - push.Elapsed / PushDuration);
                push.Elapsed += Time.FixedStep;
            }

            if (_agent is { IsRunning: true })
                _agent.Carry(velocity);
            else
                body.Move(velocity * Time.FixedStep);
            // On the ground a push is over after 0.1 seconds, in the air after the full second.
            float longest = body.IsGrounded ? ShortestPush : PushDuration;
            int ended = first;
            // All pushes age alike and new ones go to the end, so the ended ones are always at the
            // front.
            while (ended < _pushes.Count && _pushes[ended].Elapsed > longest)
                ended++;
            if (ended > first)
                Resume();
            first = ended;
            // Removing from the front shifts the rest, so it waits until over half have ended, say
            // 6 of 10. When all have, the list must be emptied, or the next AddImpulse would not
            // start a new routine.
            if (first == _pushes.Count || first > _pushes.Count / 2)
            {
                _pushes.RemoveRange(0, first);
                first = 0;
            }

            if (_pushes.Count > 0)
                yield return Wait.NextPhysicsStep;
        }
    }

    private async Task Flinch()
    {
        Tint(DamageTint);
        Trigger("Hit");
        await Wait.RealSeconds(_damageColorDuration);
        Tint(0);
    }

    private void Tint(float amount)
    {
        foreach (Material material in _allMaterials)
            material.SetFloat(TintId, amount);
    }
}
