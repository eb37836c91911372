/*
 * Holds the archer's settings and the actions its states call: shooting and choosing a way to
 * retreat. The archer idles until it has a shot, attacks standing still, retreats when the target
 * comes too close, and then heads back to its post. FighterStep updates the current state in each
 * physics step and tracks sight, which the states need to judge whether there is a shot.
 */
using Game.Scripts.Weapons.Projectile;

namespace Game.Scripts.AI.Units.Friendly.Archer;

/// <summary>Holds its post and shoots. It backs away from whoever comes close, and returns afterwards.</summary>
public sealed class Archer : FriendlyUnit
{
    private const float ArrowSpeed = 50;

    internal float _attackDamage = 10;
    internal float _attackCooldown = 1;
    internal float _spreadAngle = 5;
    internal float _retreatTriggerRadius = 3;
    internal float _canReturnFromRetreatRadius = 5;
    internal float _retreatDistance = 5;
    /// <summary>
    /// A limit on the length of the path back, not on the straight distance.
    /// </summary>
    internal float _maxDistanceToReturnBack = 30;

    /// <summary>When straight back is blocked, this many directions are tried.</summary>
    internal float _backChecksCount = 4;

    /// <summary>The width in degrees of the fan that those directions are spread over.</summary>
    internal float _backCheckAngle = 180;

    internal SoundConfig? _bowstringPullSound;

    public override TargetType TargetType => TargetType.Archer;

    public float AttackDamage => _attackDamage;

    public float AttackCooldown => _attackCooldown;

    public float RetreatTriggerRadius => _retreatTriggerRadius;

    public float CanReturnFromRetreatRadius => _canReturnFromRetreatRadius;

    public float RetreatDistance => _retreatDistance;

    public float MaxDistanceToReturnBack => _maxDistanceToReturnBack;

    public float BackChecksCount => _backChecksCount;

    public float BackCheckAngle => _backCheckAngle;

    public SoundConfig? BowstringPullSound => _bowstringPullSound;

    public void ShootAtTarget()
    {
        if (!HasTarget)
            return;

        // The arrow starts one unit in front of the eye, and the aim is taken from that point.
        Vector3 bow = Eye + Transform.Forward;
        Projectile.Loose(
            this,
            bow,
            Projectile.AimWithSpread(Target.AimPoint() - bow, _spreadAngle),
            lead: 1,
            ArrowSpeed,
            _attackDamage
        );
        Play(_attackSound);
    }

    /// <summary>The first clear direction away from the target, or else the one with the most room.</summary>
    public Vector3 GetRetreatDirection()
    {
        // With 4 checks over 180 degrees the yaw offsets are -90, -30, 30 and 90. If straight back
        // has 2 units of room, -30 has 4 and 30 is clear, the loop stops there and 30 is returned.
        Vector3 best = -DirectionToTarget;
        Vector3 back = Quaternion.Looking(best).EulerAngles;
        float mostRoom = RoomAlong(best);
        for (int k = 0; k < _backChecksCount && float.IsFinite(mostRoom); k++)
        {
            // Math.Max keeps a single check from dividing by zero; that check then looks along the
            // left edge of the fan, at -90.
            float yaw = back.Y - _backCheckAngle / 2 + k * _backCheckAngle / Math.Max(1, _backChecksCount - 1);
            Vector3 side = Quaternion.Euler(back with { Y = yaw }) * Vector3.UnitZ;
            if (RoomAlong(side) is var room && room > mostRoom)
            {
                best = side;
                mostRoom = room;
            }
        }

        return best;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetState(new ArcherIdlingState(this));
    }

    protected override void OnPhysicsStep() => FighterStep(tracksSight: true);

    /// <summary>
    /// Only warns and changes nothing. The gap between the trigger and return radii keeps the
    /// archer from flipping between retreat and return: by default it flees at 3 and turns back at
    /// 5.
    /// </summary>
    protected override void OnValidate()
    {
        if (_detectionRadius < _canReturnFromRetreatRadius)
        {
            Engine.Log.Warning(
                "Archer's detection radius should be greater or equals to Can Return From Retreat Radius"
            );
        }
        if (_canReturnFromRetreatRadius <= _retreatTriggerRadius)
            Engine.Log.Warning("Archer's Can Return From Retreat Radius should be greater than Retreat Trigger Radius");
    }

    /// <summary>
    /// Infinity means no block within the retreat distance, which ends the search in
    /// GetRetreatDirection.
    /// </summary>
    private float RoomAlong(Vector3 direction) =>
        Physics.Raycast(
            new Ray(CenterInWorldCoordinates, direction),
            _retreatDistance,
            Layers.BlocksMask,
            out RayHit hit
        )
            ? hit.Distance
            : float.PositiveInfinity;
}
