using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// The rigid-body simulation. It holds the free bodies and the terrain. Every other collider enters it only while a
/// free body is near, as a stand-in, so a crowd of walkers and their hit boxes costs it nothing.
/// </summary>
internal sealed class Solver : IBroadPhaseFilter, IDisposable
{
    private const float Friction = 0.6f;
    private const float StandInMargin = 0.05f;

    private readonly World _world;
    private readonly Dictionary<ulong, SolidShape> _shapes = [];
    private readonly List<StandIn> _standIns = [];
    private readonly Dictionary<Collider, StandIn> _standInOf = [];
    private readonly List<Arbiter> _unwanted = [];
    private readonly List<Collider> _nearAll = [];
    private readonly List<RigidBody> _farTravellers = [];

    // The moving bodies of this step, each with the area that it searches and the layer of its colliders.
    private readonly List<(RigidBody Body, Bounds Reach, int Layer)> _searchers = [];
    private readonly ContactReporter _reporter = new();

    // Round all the searchers, and what any of them meets.
    private Bounds? _searchedArea;
    private LayerMask _searchedLayers;

    public Solver() =>
        _world = new World
        {
            Gravity = Physics.Gravity,
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = this,
        };

    public RunningSet<RigidBody> Bodies { get; } = new();

    /// <summary>The solver's own world, for a benchmark that steps the same bodies without the engine.</summary>
    internal World Simulation => _world;

    public SolverBody CreateBody(MotionType motion)
    {
        SolverBody body = _world.CreateRigidBody();
        body.MotionType = motion;
        body.Friction = Friction;
        return body;
    }

    public void Remove(SolverBody body)
    {
        WakeWhatTouches(body);
        foreach (RigidBodyShape shape in body.Shapes)
            _shapes.Remove(shape.ShapeId);
        _world.Remove(body);
    }

    public SolidShape AddShape(SolverBody body, Collider owner, in Solid solid)
    {
        var shape = new SolidShape(owner, solid);
        _shapes.Add(shape.ShapeId, shape);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        return shape;
    }

    public void RemoveShape(RigidBodyShape shape)
    {
        foreach (Arbiter arbiter in shape.RigidBody.Contacts)
        {
            if (arbiter.Handle.Data.Key is var key && (key.Key1 == shape.ShapeId || key.Key2 == shape.ShapeId))
                Wake(arbiter);
        }

        _shapes.Remove(shape.ShapeId);
        shape.RigidBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>The colliders on the arbiter's first and second body.</summary>
    public (Collider First, Collider Second) CollidersOf(Arbiter arbiter)
    {
        // Most bodies have one shape each, and then the bodies alone tell which is which.
        if (arbiter.Body1.Shapes is [SolidShape first] && arbiter.Body2.Shapes is [SolidShape second])
            return (first.Owner, second.Owner);

        ArbiterKey key = arbiter.Handle.Data.Key;
        SolidShape a = _shapes[key.Key1];
        return a.RigidBody == arbiter.Body1
            ? (a.Owner, OwnerOn(arbiter.Body2, key.Key2))
            : (OwnerOn(arbiter.Body1, key.Key2), a.Owner);
    }

    /// <summary>The collider of the body's shape with that id, looked up only if the body has several.</summary>
    private Collider OwnerOn(SolverBody body, ulong shapeId) =>
        (body.Shapes is [SolidShape only] ? only : _shapes[shapeId]).Owner;

    /// <summary>The filter only keeps contacts from forming; those that the body already has are ended here.</summary>
    public void DropForbiddenContacts(SolverBody body)
    {
        foreach (Arbiter arbiter in body.Contacts)
        {
            if (CollidersOf(arbiter) is var (first, second) && !first.CanMeet(second))
                _unwanted.Add(arbiter);
        }

        foreach (Arbiter arbiter in _unwanted)
        {
            Wake(arbiter);
            _world.Remove(arbiter);
        }

        _unwanted.Clear();
    }

    /// <remarks>
    /// The bodies are passed over as few times as their order allows: in a pile, fetching each body again from memory
    /// costs more than the little that is done with it.
    /// </remarks>
    public void Step()
    {
        List<RigidBody> bodies = Bodies.Members();
        BeginSearch();
        foreach (RigidBody body in bodies)
        {
            body.BeforeStep();
            NoteSearcher(body);
        }

        CallStandIns();
        DismissStandIns();

        _world.Step(Time.FixedStep, multiThread: false);

        foreach (RigidBody body in bodies)
        {
            body.AfterStep();
            if (body.MayHaveTunnelled)
                _farTravellers.Add(body);
        }

        // Only now, when every body stands where the solver left it, may one be put back. Moving it clears the solver's
        // contacts of this step on it, those that the other side speaks for included: so every body is back before any
        // body's contacts are read, or an older body would report a touch whose points are gone.
        foreach (RigidBody body in _farTravellers)
            body.StopShortOfTunnelling();
        _farTravellers.Clear();

        foreach (RigidBody body in bodies)
            _reporter.Collect(body, this);

        _reporter.Deliver();
    }

    public void Dispose() => _world.Dispose();

    /// <remarks>
    /// Asked for every pair whose boxes overlap, every step, before the solver itself passes over pairs of which
    /// neither side is awake: those, many in a pile that settles, are passed over here without reading colliders.
    /// </remarks>
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = (SolidShape)proxyA;
        var b = (SolidShape)proxyB;
        return (a.RigidBody.IsActive || b.RigidBody.IsActive) && a.Owner.CanMeet(b.Owner);
    }

    private static void WakeWhatTouches(SolverBody body)
    {
        foreach (Arbiter arbiter in body.Contacts)
            Wake(arbiter);
    }

    private static void Wake(Arbiter arbiter)
    {
        arbiter.Body1.SetActivationState(true);
        arbiter.Body2.SetActivationState(true);
    }

    /// <summary>
    /// Loose pieces mostly fall and settle where little else stands. So one search round all the moving bodies comes
    /// first, and a body searches on its own only where that found more than one collider near it, to meet them in
    /// the order that its own search gives.
    /// </summary>
    private void CallStandIns()
    {
        bool isNarrowed = FindNearAll();
        foreach ((RigidBody body, Bounds reach, int layer) in _searchers)
        {
            if (layer == RigidBody.MixedLayers)
                CallStandInsOneByOne(body.Colliders);
            else
                CallStandIns(body.Colliders, reach, layer, isNarrowed);
        }
    }

    private void BeginSearch()
    {
        _searchers.Clear();
        _searchedArea = null;
        _searchedLayers = LayerMask.None;
    }

    /// <summary>Notes where a moving body must look, and what for.</summary>
    private void NoteSearcher(RigidBody body)
    {
        if (!body.IsMoving || body.Colliders.IsEmpty)
            return;

        Bounds reach = body.Extent.Grown(StandInMargin);
        _searchers.Add((body, reach, body.SoleLayer));
        _searchedArea = _searchedArea?.Enclosing(reach) ?? reach;
        if (body.SoleLayer != RigidBody.MixedLayers)
        {
            _searchedLayers |= Physics.LayersMetBy(body.SoleLayer);
            return;
        }

        foreach (Collider own in body.Colliders)
            _searchedLayers |= Physics.LayersMetBy(own.Layer);
    }

    /// <summary>
    /// Lists what the solver lacks round all the moving bodies, unless that area is so large that the grid would test
    /// every collider.
    /// </summary>
    private bool FindNearAll()
    {
        _nearAll.Clear();
        if (_searchedArea is not { } everywhere)
            return true;

        if (new ColliderGrid.Columns(everywhere).IsHuge)
            return false;

        foreach (Collider other in Physics.Grid.Find(everywhere, _searchedLayers, isUnsimulatedOnly: true))
        {
            if (!other.IsSimulated && !other.IsTrigger)
                _nearAll.Add(other);
        }

        return true;
    }

    /// <summary>One search for the whole body: a piece of many boxes would otherwise search once for each.</summary>
    private void CallStandIns(ReadOnlySpan<Collider> colliders, in Bounds reach, int layer, bool isNarrowed)
    {
        LayerMask layers = Physics.LayersMetBy(layer);
        if (isNarrowed && NearestFew(reach, layers) is var (count, only) && count <= 1)
        {
            if (only is not null)
                CallStandIn(colliders, only);
            return;
        }

        foreach (Collider other in Physics.Grid.Find(reach, layers, isUnsimulatedOnly: true))
        {
            if (!other.IsSimulated && !other.IsTrigger)
                CallStandIn(colliders, other);
        }
    }

    /// <summary>How many of those found round all the bodies lie in the area, and one of them.</summary>
    private (int Count, Collider? One) NearestFew(in Bounds area, LayerMask layers)
    {
        int count = 0;
        Collider? one = null;
        foreach (Collider other in _nearAll)
        {
            if (layers.Contains(other.Layer) && other.Bounds.Intersects(area))
            {
                count++;
                one = other;
            }
        }

        return (count, one);
    }

    private void CallStandIn(ReadOnlySpan<Collider> colliders, Collider other)
    {
        foreach (Collider own in colliders)
        {
            if (own.Bounds.Grown(StandInMargin).Intersects(other.Bounds) && own.CanMeet(other))
            {
                CallStandIn(other);
                return;
            }
        }
    }

    private void CallStandInsOneByOne(ReadOnlySpan<Collider> colliders)
    {
        foreach (Collider own in colliders)
        {
            foreach (
                Collider other in Physics.Grid.Find(
                    own.Bounds.Grown(StandInMargin),
                    Physics.LayersMetBy(own.Layer),
                    isUnsimulatedOnly: true
                )
            )
            {
                if (!other.IsSimulated && !other.IsTrigger && own.CanMeet(other))
                    CallStandIn(other);
            }
        }
    }

    private void CallStandIn(Collider other)
    {
        if (!_standInOf.TryGetValue(other, out StandIn? standIn))
        {
            _standInOf[other] = standIn = new StandIn(AddShape(CreateBody(MotionType.Static), other, default));
            _standIns.Add(standIn);
        }

        standIn.Follow();
    }

    private void DismissStandIns()
    {
        for (int i = _standIns.Count - 1; i >= 0; i--)
        {
            if (_standIns[i].IsNeeded)
                continue;

            SolidShape shape = _standIns[i].Shape;
            _standInOf.Remove(shape.Owner);
            _standIns.RemoveAt(i);
            Remove(shape.RigidBody);
        }
    }

    private sealed class StandIn(SolidShape shape)
    {
        private Solid? _pose;
        private long _calledAt;

        public SolidShape Shape { get; } = shape;

        /// <summary>Called in this step, or holding up a sleeping body.</summary>
        public bool IsNeeded =>
            _calledAt == Time.StepCount
            || Shape.RigidBody.Contacts.Count > 0
                && Shape.Owner is { IsRunning: true, IsSimulated: false }
                && Shape.Owner.Solid == _pose;

        public void Follow()
        {
            _calledAt = Time.StepCount;
            Solid pose = Shape.Owner.Solid;
            if (pose == _pose)
                return;

            _pose = pose;
            Shape.Solid = pose with { Center = Vector3.Zero, Rotation = Quaternion.Identity };
            Shape.RigidBody.Orientation = Quaternion.Normalize(pose.Rotation);
            Shape.RigidBody.Position = pose.Center;
        }
    }
}
