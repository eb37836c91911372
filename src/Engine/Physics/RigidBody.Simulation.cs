using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

// The solver's twin of the body. Changes gather on this side and cross over once, before the next step.
public sealed partial class RigidBody
{
    private const float TopSpeed = 200;
    private const float TopAngularSpeed = 25;

    private readonly List<Collider> _colliders = [];

    // Sorted lists, not sets: a body touches a few things at a time, and a search of so few beats hashing them.
    private List<ShapeTouch>? _touchedBefore;
    private List<ShapeTouch>? _touchedNow;
    private bool _hasChanged;
    private bool _isWritingBack;
    private bool _mayTunnel;
    private Vector3 _localCenter;
    private Quaternion _rotationBeforeStep;
    private Vector3 _centerBeforeStep;

    // Of its thinnest collider, measured with the extent.
    private float _leastThickness = float.PositiveInfinity;

    /// <summary>Stands for the layer of colliders that lie on several.</summary>
    internal const int MixedLayers = -1;

    internal SolverBody? Simulated { get; private set; }

    /// <summary>The box round its colliders, as they stood at its last change or write-back.</summary>
    internal Bounds Extent { get; private set; }

    /// <summary>The layer of all its colliders, or <see cref="MixedLayers"/>.</summary>
    internal int SoleLayer { get; private set; }

    /// <summary>Whether the solver moves it in this step.</summary>
    internal bool IsMoving { get; private set; }

    /// <summary>Its solid colliders.</summary>
    internal ReadOnlySpan<Collider> Colliders => CollectionsMarshal.AsSpan(_colliders);

    internal void Attach(Collider collider)
    {
        if (!collider.IsTrigger)
            _colliders.Add(collider);
        NoteChange();
    }

    internal void Detach(Collider collider)
    {
        _colliders.Remove(collider);
        NoteChange();
    }

    internal void NoteChange() => _hasChanged |= !_isWritingBack;

    internal override void NoteMoved() => NoteChange();

    /// <summary>
    /// Starts a new list of the shapes in touch, to be sorted once full, and gives it with the sorted list of the last
    /// waking step.
    /// </summary>
    internal (List<ShapeTouch> Before, List<ShapeTouch> Now) BeginTouchList()
    {
        List<ShapeTouch> before = _touchedNow ?? [];
        List<ShapeTouch> now = _touchedBefore ?? [];
        _touchedBefore = before;
        _touchedNow = now;
        now.Clear();
        return (before, now);
    }

    /// <summary>The point that lay at <paramref name="offset"/> from the centre of mass when the step began.</summary>
    internal Vector3 WhereItIsNow(Vector3 offset) =>
        Transform.Position + Transform.Rotation * (_localCenter + Quaternion.Conjugate(_rotationBeforeStep) * offset);

    internal void BeforeStep()
    {
        bool isDisturbed = _hasChanged || _isPushed;
        ApplyChanges();
        if (Simulated is not { } body)
            return;

        if (_isPushed)
        {
            Vector3 spin = JVector.Transform(_pendingSpin, body.Data.InverseInertiaWorld);
            body.Velocity = (_velocity + _pendingMomentum / Mass).ClampedTo(TopSpeed);
            body.AngularVelocity = (_angularVelocity + spin).ClampedTo(TopAngularSpeed);
            body.SetActivationState(true);
            _pendingMomentum = default;
            _pendingSpin = default;
            _isPushed = false;
        }

        IsMoving = isDisturbed || body.IsActive;
        _centerBeforeStep = body.Position;
        _rotationBeforeStep = body.Orientation;
    }

    internal void AfterStep()
    {
        _mayTunnel = false;
        if (Simulated is not { } body)
            return;

        IsMoving |= body.IsActive;
        if (!IsMoving)
            return;

        (_velocity, _angularVelocity) = body.IsActive
            ? (body.Velocity, body.AngularVelocity)
            : (JVector.Zero, JVector.Zero);
        WriteBack(body);

        // Told now: most bodies move less than they are thick.
        _mayTunnel = ((Vector3)body.Position - _centerBeforeStep).Length() > _leastThickness;
    }

    /// <summary>Whether it moved farther than it is thick in this step, and so may have passed something.</summary>
    internal bool MayHaveTunnelled => _mayTunnel && IsContinuous;

    /// <summary>
    /// Takes a body that moved farther than it is thick back to where it first dips into something. It keeps its
    /// speed, so the next step makes one real contact with the whole impulse.
    /// </summary>
    internal void StopShortOfTunnelling()
    {
        const float CoreShare = 0.8f;
        if (Simulated is not { } body || !MayHaveTunnelled)
            return;

        Vector3 travel = (Vector3)body.Position - _centerBeforeStep;
        float length = travel.Length();
        float free = length;
        foreach (Collider collider in Colliders)
        {
            ref readonly Solid solid = ref collider.Solid;
            if (length > solid.Thickness)
            {
                free = Physics.FreeDistance(
                    collider,
                    new Ray(solid.Center - travel, travel),
                    solid.Thickness * CoreShare,
                    free
                );
            }
        }

        if (free >= length)
            return;

        body.Position = _centerBeforeStep + travel * (free / length);
        WriteBack(body);
    }

    protected override void OnEnabled()
    {
        Transform.Watch(this);
        ClaimColliders();
        Enrol();
    }

    protected override void OnDisabled()
    {
        Transform.Unwatch(this);
        Withdraw();
        if (SceneObject.IsActiveInScene)
            ClaimColliders();
    }

    private void ClaimColliders() => SceneObject.FindAllInChildren<Collider>().ForEach(collider => collider.FindBody());

    private void Enrol()
    {
        _hasChanged = true;
        if (IsRunning && !IsKinematic)
            Physics.Solver.Bodies.Add(this);
    }

    private void Withdraw()
    {
        if (Simulated is not null)
            Physics.Solver.Remove(Simulated);
        Physics.Solver.Bodies.NoteLeaver();
        Simulated = null;
        IsMoving = false;
        _velocity = default;
        _angularVelocity = default;
        _pendingMomentum = default;
        _pendingSpin = default;
        _touchedNow?.Clear();
    }

    private void WriteBack(SolverBody body)
    {
        _isWritingBack = true;
        Quaternion rotation = body.Orientation;
        Transform.SetPlacement((Vector3)body.Position - rotation * _localCenter, rotation);
        _isWritingBack = false;

        // A transform tells of its next move only once it has been read, and that move will not be ours.
        _ = Transform.Position;
        MeasureColliders();
    }

    /// <summary>
    /// Notes their extent, layer and least thickness; any later move of one tells the body, which measures them again.
    /// </summary>
    private void MeasureColliders()
    {
        ReadOnlySpan<Collider> colliders = Colliders;
        _leastThickness = float.PositiveInfinity;
        if (colliders.IsEmpty)
            return;

        Bounds extent = colliders[0].Bounds;
        int layer = colliders[0].Layer;
        foreach (Collider collider in colliders)
        {
            extent = extent.Enclosing(collider.Bounds);
            layer = collider.Layer == layer ? layer : MixedLayers;
            _leastThickness = Math.Min(_leastThickness, collider.Solid.Thickness);
        }

        Extent = extent;
        SoleLayer = layer;
    }

    private void ApplyChanges()
    {
        if (!_hasChanged || !IsRunning || IsKinematic)
            return;

        _hasChanged = false;
        _isPushed = true;
        SolverBody body = Simulated ??= Physics.Solver.CreateBody(MotionType.Dynamic);
        body.Tag = this;
        body.AffectedByGravity = UseGravity;
        body.Friction = Friction;
        body.Damping = (
            1 - MathF.Exp(-LinearDamping * Time.FixedStep),
            1 - MathF.Exp(-AngularDamping * Time.FixedStep)
        );

        bool isReshaped = !ShapesMatch(body);
        while (isReshaped && body.Shapes.Count > 0)
            Physics.Solver.RemoveShape(body.Shapes[^1]);
        if (isReshaped)
            _localCenter = MassSpread.CenterOf(Colliders, Transform);

        body.Orientation = Quaternion.Normalize(Transform.Rotation);
        body.Position = Transform.Position + Transform.Rotation * _localCenter;
        for (int i = body.Shapes.Count; i < _colliders.Count; i++)
            Physics.Solver.AddShape(body, _colliders[i], InOwnFrame(_colliders[i]));

        if (FreezeRotation)
            body.SetMassInertia(JSymmetricMatrix.Zero, 1 / Mass, setAsInverse: true);
        else
            body.SetMassInertia(MassSpread.InertiaOf(body, Mass), Mass, setAsInverse: false);
        Physics.Solver.DropForbiddenContacts(body);
        MeasureColliders();
    }

    private bool ShapesMatch(SolverBody body)
    {
        bool match = body.Shapes.Count == _colliders.Count;
        for (int i = 0; match && i < _colliders.Count; i++)
        {
            match =
                body.Shapes[i] is SolidShape shape
                && shape.Owner == _colliders[i]
                && shape.Solid.Resembles(InOwnFrame(_colliders[i]));
        }
        return match;
    }

    private Solid InOwnFrame(Collider collider) =>
        collider.Solid.RelativeTo(Transform.Position + Transform.Rotation * _localCenter, Transform.Rotation);
}
