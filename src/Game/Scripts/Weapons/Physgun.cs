using Game.Scripts.AI.Units;
using Game.Scripts.Weapons;

/// <summary>
/// Carries pieces and units in front of the eye. The primary button grabs and drops; the secondary one also pulls
/// blocks out of the terrain, and throws.
/// </summary>
public sealed class Physgun : Weapon
{
    private const int BeamSegments = 20;

    public float throwForce = 100, distanceToObject = 2;
    public Transform beamSource = null!;
    public LayerMask layerMask;

    internal LineRenderer _laserBeam = null!;

    private readonly List<IGrabbable> _grabbedObjects = [];
    private readonly RayHit[] _hits = new RayHit[16];
    private float _grabbedAt;
    private IGrabbable? _pointedObject;
    private RayHit _currentHit;
    private bool _isGrabbing, _holdingPrimaryButton, _holdingSecondaryButton;

    public event Action? OnSuccessGrab, OnSuccessFreeze, OnSuccessThrow, OnFailGrab, OnFailFreeze, OnFailThrow;

    public Vector3 Position => Aim.Origin;

    public Vector3 Direction => Aim.Direction;

    public IReadOnlyList<IGrabbable> Held => _grabbedObjects;

    public override void Shoot() => Press(ref _holdingPrimaryButton, isPowerful: false);

    public override void SecondaryFire() => Press(ref _holdingSecondaryButton, isPowerful: true);

    public override void EndShooting()
    {
        _holdingPrimaryButton = false;
        if (!_holdingSecondaryButton && _isGrabbing)
            (TryUngrab() ? OnSuccessFreeze : OnFailFreeze)?.Invoke();
    }

    public override void EndSecondaryFire()
    {
        _holdingSecondaryButton = false;
        if (!_holdingPrimaryButton && _isGrabbing)
            (TryThrow() ? OnSuccessThrow : OnFailThrow)?.Invoke();
    }

    public bool TryGrab(bool isPowerful)
    {
        if (!IsRunning || _isGrabbing
            || _pointedObject?.TryGrab(_currentHit, isPowerful) is not { GrabbedObjects: { } grabbed })
            return false;

        _grabbedObjects.AddRange(grabbed);
        (_pointedObject, _isGrabbing, _grabbedAt) = (null, true, Time.Now);
        foreach (IGrabbable frozen in grabbed.Where(held => held.IsFreezed))
            frozen.TryUnfreeze();
        return true;
    }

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
        IGrabbable[] held = [.. _grabbedObjects];
        return TryUngrab() && held.All(thing => thing.TryThrow(Direction * throwForce));
    }

    public bool TryFreeze() => false;

    protected override void OnEquip()
    {
        base.OnEquip();
        _holdingPrimaryButton = _holdingSecondaryButton = false;
    }

    protected override void OnUnequip()
    {
        base.OnUnequip();
        TryUngrab();
        _pointedObject = null;
    }

    protected override void OnPhysicsStep()
    {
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
        _laserBeam.Points.Clear();
        if (_grabbedObjects.Count == 0)
            return;

        Vector3 muzzle = beamSource.Position;
        Vector3 load = _grabbedObjects.Aggregate(
            Vector3.Zero, (sum, held) => sum + held.CenterInWorldCoordinates) / _grabbedObjects.Count;
        for (int i = 0; i <= BeamSegments; i++)
            _laserBeam.Points.Add(
                WorldPath.CatmullRom(
                    muzzle + beamSource.Forward * distanceToObject, muzzle, load, 2 * load - muzzle,
                    (float)i / BeamSegments));
    }

    private void Press(ref bool isHolding, bool isPowerful)
    {
        if (_holdingPrimaryButton || _holdingSecondaryButton)
            return;

        isHolding = true;
        if (!_isGrabbing)
            (TryGrab(isPowerful) ? OnSuccessGrab : OnFailGrab)?.Invoke();
    }

    private void Raycast()
    {
        _pointedObject = null;
        foreach (RayHit hit in _hits.AsSpan(0, Physics.RaycastAll(Aim, MaxRange, layerMask, _hits)))
        {
            SceneObject struck = hit.Transform.SceneObject;
            if (struck.Has<Player>() || struck.Has<BlockDestructionTarget>())
                continue;

            IGrabbable? wearer = hit.Collider.SceneObject.TryGet(out IDamageable? part)
                ? Unit.Resolve(part) as IGrabbable
                : null;
            (_currentHit, _pointedObject) = (hit, struck.Find<IGrabbable>() ?? Chunk.WorldOf(struck) ?? wearer);
            return;
        }
    }

    private void UpdateGrabbedObjectPosition()
    {
        Vector3 carryPoint = Aim.At(distanceToObject);
        int rank = 0;
        foreach (IGrabbable held in
            _grabbedObjects.OrderBy(held => Vector3.DistanceSquared(held.CenterInWorldCoordinates, carryPoint)))
            held.SetTargetPosition(carryPoint, Quaternion.Identity, _grabbedAt, rank++);
    }
}
