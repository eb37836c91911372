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

    // The game's static bodies with their copies.
    private readonly Dictionary<SolverBody, Ground> _ground = [];
    private readonly Dictionary<RigidBodyShape, (RigidBodyShape Copy, Solid Solid)> _kept = [];
    private readonly List<SolverBody> _gone = [];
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

            if (!_ground.TryGetValue(body, out Ground? ground))
                _ground[body] = ground = new Ground(CopySettings(body));
            ground.Look = _look;
            if (ground.Copy.Position != body.Position)
                ground.Copy.Position = body.Position;
            if (ground.Copy.Orientation != body.Orientation)
                ground.Copy.Orientation = body.Orientation;
            if (!ground.Matches(body))
                Follow(body, ground);
        }

        foreach ((SolverBody body, Ground ground) in _ground)
        {
            if (ground.Look != _look)
                _gone.Add(body);
        }

        foreach (SolverBody body in _gone)
        {
            Ground ground = _ground[body];
            foreach ((_, RigidBodyShape copy, _) in ground.Shapes)
                RemoveShape(copy);
            _world.Remove(ground.Copy);
            _ground.Remove(body);
        }

        _gone.Clear();
    }

    public void Dispose() => _world.Dispose();

    private void Copy(SolverBody body)
    {
        if (body.MotionType != MotionType.Dynamic)
        {
            var ground = new Ground(CopySettings(body));
            _ground[body] = ground;
            Follow(body, ground);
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

    /// <summary>
    /// Takes off the copies of the shapes that the game's body has lost or changed, the terrain's boxes that went or a
    /// stand-in's old shape, and then copies those that it has gained.
    /// </summary>
    private void Follow(SolverBody body, Ground ground)
    {
        foreach (RigidBodyShape shape in body.Shapes)
            _kept[shape] = default;
        foreach ((RigidBodyShape shape, RigidBodyShape copy, Solid solid) in ground.Shapes)
        {
            if (_kept.ContainsKey(shape) && ((SolidShape)shape).Solid == solid)
                _kept[shape] = (copy, solid);
            else
                RemoveShape(copy);
        }

        ground.Shapes.Clear();
        foreach (RigidBodyShape shape in body.Shapes)
        {
            (RigidBodyShape? copy, Solid solid) = _kept[shape];
            if (copy is null)
            {
                solid = ((SolidShape)shape).Solid;
                copy = Copy(solid);
                ground.Copy.AddShape(copy, MassInertiaUpdateMode.Preserve);
            }

            ground.Shapes.Add((shape, copy, solid));
        }

        _kept.Clear();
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

    /// <summary>The copy of one of the game's static bodies, and its shapes in the order of the game's.</summary>
    private sealed class Ground(SolverBody copy)
    {
        public SolverBody Copy { get; } = copy;

        public List<(RigidBodyShape Shape, RigidBodyShape Copy, Solid Solid)> Shapes { get; } = [];

        public int Look { get; set; }

        /// <summary>Whether the body still holds the same shapes; a stand-in's one shape may change in place.</summary>
        public bool Matches(SolverBody body)
        {
            ReadOnlySpan<(RigidBodyShape Shape, RigidBodyShape Copy, Solid Solid)> known = CollectionsMarshal.AsSpan(
                Shapes
            );
            if (known.Length != body.Shapes.Count)
                return false;

            for (int i = 0; i < known.Length; i++)
            {
                if (known[i].Shape != body.Shapes[i])
                    return false;
            }

            return known.Length != 1 || ((SolidShape)known[0].Shape).Solid == known[0].Solid;
        }
    }
}
