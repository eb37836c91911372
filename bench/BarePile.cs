using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Bench;

/// <summary>
/// The yardstick for the engine's physics: a copy of every body in its solver, with the same shapes, masses,
/// speeds and settings, stepped by Jitter2 alone, with no engine or game around it.
/// </summary>
/// <remarks>
/// The free bodies are copied once: a piece that breaks in the game goes on whole here. The ground follows the game's
/// before each step, as <see cref="FollowGround"/> tells.
/// </remarks>
internal sealed class BarePile : IDisposable
{
    private readonly Jitter2.World _source;
    private readonly Jitter2.World _world;
    private readonly List<SolverBody> _free = [];

    // The game's static bodies and shapes with their copies, and the last look that found each.
    private readonly Dictionary<SolverBody, (SolverBody Copy, int Look)> _ground = [];
    private readonly Dictionary<RigidBodyShape, (RigidBodyShape Copy, Solid Solid, int Look)> _groundShapes = [];
    private readonly List<RigidBodyShape> _goneShapes = [];
    private readonly List<SolverBody> _goneBodies = [];
    private int _look;

    public BarePile()
    {
        _source = Physics.Solver.Simulation;
        _world = new Jitter2.World { Gravity = _source.Gravity, SolveMode = _source.SolveMode };
        _world.SubstepCount = _source.SubstepCount;
        _world.SolverIterations = _source.SolverIterations;
        foreach (SolverBody body in _source.RigidBodies)
        {
            if (body != _source.NullBody && body.Shapes.Count > 0)
                Copy(body);
        }

        FollowGround();
    }

    public bool IsAsleep => Awake == 0;

    public int Awake => _free.Count(body => body.IsActive);

    public void Step() => _world.Step(Time.FixedStep, multiThread: false);

    /// <summary>
    /// Brings the copy's static bodies to where the game's stand and to the boxes that they hold now. Impacts break
    /// blocks under a pile and the terrain's boxes are merged anew, which gives the pieces more contacts, and stand-ins
    /// come and go round moving bodies. As in the game, what touches a box that goes wakes.
    /// </summary>
    public void FollowGround()
    {
        _look++;
        foreach (SolverBody body in _source.RigidBodies)
        {
            if (body == _source.NullBody || body.MotionType == MotionType.Dynamic || body.Shapes.Count == 0)
                continue;

            SolverBody copy = _ground.TryGetValue(body, out (SolverBody Copy, int) known)
                ? known.Copy
                : CopyOfStatic(body);
            _ground[body] = (copy, _look);
            if (copy.Position != body.Position)
                copy.Position = body.Position;
            if (copy.Orientation != body.Orientation)
                copy.Orientation = body.Orientation;
            foreach (RigidBodyShape shape in body.Shapes)
                FollowShape(copy, (SolidShape)shape);
        }

        foreach ((RigidBodyShape shape, (_, _, int look)) in _groundShapes)
        {
            if (look != _look)
                _goneShapes.Add(shape);
        }

        foreach (RigidBodyShape shape in _goneShapes)
        {
            RemoveShape(_groundShapes[shape].Copy);
            _groundShapes.Remove(shape);
        }

        foreach ((SolverBody body, (SolverBody copy, int look)) in _ground)
        {
            if (look != _look && copy.Shapes.Count == 0)
                _goneBodies.Add(body);
        }

        foreach (SolverBody body in _goneBodies)
        {
            _world.Remove(_ground[body].Copy);
            _ground.Remove(body);
        }

        _goneShapes.Clear();
        _goneBodies.Clear();
    }

    public void Dispose() => _world.Dispose();

    private void Copy(SolverBody body)
    {
        if (body.MotionType != MotionType.Dynamic)
        {
            CopyOfStatic(body);
            return;
        }

        SolverBody copy = CopySettings(body);
        foreach (RigidBodyShape shape in body.Shapes)
            copy.AddShape(Copy(((SolidShape)shape).Solid), MassInertiaUpdateMode.Preserve);
        copy.SetMassInertia(body.InverseInertia, 1 / body.Mass, setAsInverse: true);
        copy.Velocity = body.Velocity;
        copy.AngularVelocity = body.AngularVelocity;
        copy.SetActivationState(body.IsActive);
        _free.Add(copy);
    }

    private SolverBody CopyOfStatic(SolverBody body)
    {
        SolverBody copy = CopySettings(body);
        _ground[body] = (copy, _look);
        foreach (RigidBodyShape shape in body.Shapes)
            FollowShape(copy, (SolidShape)shape);
        return copy;
    }

    private SolverBody CopySettings(SolverBody body)
    {
        SolverBody copy = _world.CreateRigidBody();
        copy.MotionType = body.MotionType;
        copy.Position = body.Position;
        copy.Orientation = body.Orientation;
        copy.Friction = body.Friction;
        copy.Restitution = body.Restitution;
        copy.Damping = body.Damping;
        copy.AffectedByGravity = body.AffectedByGravity;
        copy.DeactivationThreshold = body.DeactivationThreshold;
        copy.DeactivationTime = body.DeactivationTime;
        copy.EnableCcd = body.EnableCcd;
        return copy;
    }

    /// <summary>Gives the copy a box like the shape, unless it has one already: a stand-in's shape may change.</summary>
    private void FollowShape(SolverBody copy, SolidShape shape)
    {
        ref (RigidBodyShape Copy, Solid Solid, int Look) known = ref CollectionsMarshal.GetValueRefOrAddDefault(
            _groundShapes,
            shape,
            out bool isKnown
        );
        if (isKnown && known.Solid != shape.Solid)
        {
            RemoveShape(known.Copy);
            isKnown = false;
        }

        if (!isKnown)
        {
            known = (Copy(shape.Solid), shape.Solid, _look);
            copy.AddShape(known.Copy, MassInertiaUpdateMode.Preserve);
        }

        known.Look = _look;
    }

    private static void RemoveShape(RigidBodyShape shape)
    {
        foreach (Arbiter arbiter in shape.RigidBody.Contacts)
        {
            if (arbiter.Handle.Data.Key is var key && (key.Key1 == shape.ShapeId || key.Key2 == shape.ShapeId))
            {
                arbiter.Body1.SetActivationState(true);
                arbiter.Body2.SetActivationState(true);
            }
        }

        shape.RigidBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Jitter2's own box, turned and placed in its body's frame.</summary>
    private static RigidBodyShape Copy(in Solid solid)
    {
        if (solid.Radius != 0)
            throw new NotSupportedException($"{solid} is no box");

        var box = new BoxShape(solid.Half * 2);
        return solid.IsAligned
            ? new TransformedShape(box, solid.Center)
            : new TransformedShape(box, solid.Center, JMatrix.CreateFromQuaternion(solid.Rotation));
    }
}
