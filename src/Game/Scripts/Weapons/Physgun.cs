/*
 * Lets the player pick up, carry, drop and throw things. While nothing is held, the physics step
 * casts along the look ray and keeps what it finds in _pointedObject; a button press hands that
 * target to TryGrab, which fills _grabbedObjects. From then on the physics step moves the load to
 * a point before the eye, and the late frame draws a beam to it. Releasing the primary button
 * drops the load, releasing the secondary one throws it. _isGrabbing decides between seeking and
 * carrying.
 */
using Game.Scripts.AI.Units;
using Game.Scripts.Weapons;

/// <summary>
/// Carries pieces and units in front of the eye. The primary button grabs and drops; the secondary one also pulls
/// blocks out of the terrain, and throws.
/// </summary>
public sealed class Physgun : Weapon
{
    private const int BeamSegments = 20;

    public float throwForce = 100;
    public float distanceToObject = 2;

    // Both without effect: what is held decides how it follows the gun.
    public float pickupDamping = 50;
    public float pickupForce = 100;

    public Transform beamSource = null!;
    public LayerMask layerMask;

    internal LineRenderer _laserBeam = null!;

    private readonly List<IGrabbable> _grabbedObjects = [];
    /// <summary>
    /// Reused by each cast to avoid allocation; its length limits a cast to 16 hits.
    /// </summary>
    private readonly RayHit[] _hits = new RayHit[16];
    private float _grabbedAt;
    private IGrabbable? _pointedObject;
    private RayHit _currentHit;
    private bool _isEquipped;
    private bool _isGrabbing;
    private bool _holdingPrimaryButton;
    private bool _holdingSecondaryButton;

    public event Action? OnSuccessGrab;
    /// <summary>
    /// Raised when releasing the primary button lets the load go.
    /// </summary>
    public event Action? OnSuccessFreeze;
    public event Action? OnSuccessThrow;
    public event Action? OnFailGrab;
    public event Action? OnFailFreeze;
    public event Action? OnFailThrow;

    public Vector3 Position => Aim.Origin;

    public Vector3 Direction => Aim.Direction;

    public IReadOnlyList<IGrabbable> Held => _grabbedObjects;

    /// <summary>The curve from <paramref name="p1"/> to <paramref name="p2"/>, both included.</summary>
    public static Vector3[] GetCatmulRomPoints(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        // 20 segments need 21 points. The cast to float below keeps the fractions: point 5 lies at
        // 5 / 20 = 0.25, where integer division would give 0.
        var points = new Vector3[BeamSegments + 1];
        for (int i = 0; i < points.Length; i++)
            points[i] = WorldPath.CatmullRom(p0, p1, p2, p3, (float)i / BeamSegments);
        return points;
    }

    public override void Shoot() => Press(ref _holdingPrimaryButton, isPowerful: false);

    public override void SecondaryFire() => Press(ref _holdingSecondaryButton, isPowerful: true);

    public override void EndShooting()
    {
        _holdingPrimaryButton = false;
        // The other button's flag is checked so that releasing a button that did not grab leaves
        // the load alone: with the secondary held, a primary tap drops nothing.
        if (!_holdingSecondaryButton && _isGrabbing)
            (TryUngrab() ? OnSuccessFreeze : OnFailFreeze)?.Invoke();
    }

    public override void EndSecondaryFire()
    {
        _holdingSecondaryButton = false;
        if (!_holdingPrimaryButton && _isGrabbing)
            (TryThrow() ? OnSuccessThrow : OnFailThrow)?.Invoke();
    }

    /// <summary>
    /// Takes the target and hit found by the last physics step, without a new cast. It fails when
    /// there is no target, when the target refuses, or when its result carries no list.
    /// </summary>
    public bool TryGrab(bool isPowerful)
    {
        if (
            !_isEquipped
            || _isGrabbing
            || _pointedObject?.TryGrab(_currentHit, isPowerful) is not { GrabbedObjects: { } grabbed }
        )
        {
            return false;
        }

        _grabbedObjects.AddRange(grabbed);
        _pointedObject = null;
        _isGrabbing = true;
        _grabbedAt = Time.Now;
        // Frozen pieces are released after the grab, so that they can follow the gun.
        foreach (IGrabbable frozen in grabbed.Where(held => held.IsFreezed))
            frozen.TryUnfreeze();
        return true;
    }

    /// <summary>
    /// Returns whether a grab was in progress, so a second call changes nothing and gives false.
    /// </summary>
    public bool TryUngrab()
    {
        bool wasGrabbing = _isGrabbing;
        _grabbedObjects.ForEach(held => held.StopGrabbing());
        _grabbedObjects.Clear();
        _isGrabbing = false;
        return wasGrabbing;
    }

    /// <summary>Everything is let go, also when something refuses to be thrown.</summary>
    public bool TryThrow()
    {
        // Copied first, because TryUngrab empties the list. All stops at the first refusal, so
        // things after it are dropped without a push.
        IGrabbable[] held = [.. _grabbedObjects];
        return TryUngrab() && held.All(thing => thing.TryThrow(Direction * throwForce));
    }

    public bool TryFreeze() => false;

    protected override void OnEquip()
    {
        base.OnEquip();
        _isEquipped = true;
        // OnUnequip leaves these flags as they were, and one still set would make Press ignore the
        // buttons.
        _holdingPrimaryButton = _holdingSecondaryButton = false;
    }

    protected override void OnUnequip()
    {
        base.OnUnequip();
        TryUngrab();
        _pointedObject = null;
        _isEquipped = false;
    }

    protected override void OnPhysicsStep()
    {
        // Goes backwards so that RemoveAt does not shift entries still to be visited. _isGrabbing
        // stays set even if the list empties, so no new target is sought until TryUngrab runs.
        for (int i = _grabbedObjects.Count - 1; i >= 0; i--)
        {
            if (_grabbedObjects[i].SceneObject is { IsActiveInScene: true })
                continue;

            _grabbedObjects[i].StopGrabbing();
            _grabbedObjects.RemoveAt(i);
        }

        if (_isGrabbing)
            UpdateGrabbedObjectPosition();
        else
            Raycast();
    }

    // Late, when the camera that carries the muzzle has moved.
    protected override void OnLateFrame()
    {
        // Cleared before the check, so the beam vanishes once nothing is held.
        _laserBeam.Points.Clear();
        if (_grabbedObjects.Count == 0)
            return;

        Vector3 muzzle = beamSource.Position;
        Vector3 load = Vector3.Zero;
        // Averages the centres: two things at x = 2 and x = 4 add 1 and 2, which puts the beam's
        // end at 3.
        foreach (IGrabbable held in _grabbedObjects)
            load += held.CenterInWorldCoordinates / _grabbedObjects.Count;

        Vector3 leadIn = muzzle + beamSource.Forward * distanceToObject;
        // The outer points only shape the curve. The last one mirrors the muzzle beyond the load:
        // muzzle at 0 and load at 4 give 8.
        _laserBeam.SetPoints(GetCatmulRomPoints(leadIn, muzzle, load, 2 * load - muzzle));
    }

    private void Press(ref bool isHolding, bool isPowerful)
    {
        // The fire calls repeat while a button is held, so the flag allows one grab attempt for
        // each press. It also shuts out the second button while the first is down.
        if (_holdingPrimaryButton || _holdingSecondaryButton)
            return;

        isHolding = true;
        if (!_isGrabbing)
            (TryGrab(isPowerful) ? OnSuccessGrab : OnFailGrab)?.Invoke();
    }

    private void Raycast()
    {
        _pointedObject = null;
        int hitsCount = Physics.RaycastAll(Aim, MaxRange, layerMask, _hits);
        if (!TryGetClosestRaycastResult(hitsCount, out _currentHit))
            return;

        SceneObject struck = _currentHit.Transform.SceneObject;
        // Tries a grabbable on the struck object, then the world that its chunk belongs to, and
        // last the unit that owns the struck body part.
        _pointedObject = struck.Find<IGrabbable>() ?? Chunk.WorldOf(struck);
        if (_pointedObject is null && _currentHit.Collider.SceneObject.TryGet(out IDamageable? part))
            _pointedObject = Unit.Resolve(part) as IGrabbable;
    }

    /// <summary>Passes over the player and block-made targets. The hits come nearest first.</summary>
    private bool TryGetClosestRaycastResult(int hitsCount, out RayHit hit)
    {
        foreach (RayHit candidate in _hits.AsSpan(0, hitsCount))
        {
            SceneObject struck = candidate.Transform.SceneObject;
            hit = candidate;
            if (!struck.Has<Player>() && !struck.Has<BlockDestructionTarget>())
                return true;
        }

        hit = default;
        return false;
    }

    private void UpdateGrabbedObjectPosition()
    {
        Vector3 carryPoint = Aim.At(distanceToObject);
        int rank = 0;
        // Everything is sent to the same point; the rank, 0 for the nearest, is worked out anew in
        // each physics step and tells the things apart.
        foreach (
            IGrabbable held in _grabbedObjects.OrderBy(held =>
                Vector3.DistanceSquared(held.CenterInWorldCoordinates, carryPoint)
            )
        )
        {
            held.SetTargetPosition(carryPoint, Quaternion.Identity, _grabbedAt, rank++);
        }
    }
}
