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
internal sealed class BarePile : IDisposable
{
    private readonly Jitter2.World _world;
    private readonly List<SolverBody> _free = [];

    public BarePile()
    {
        Jitter2.World source = Physics.Solver.Simulation;
        _world = new Jitter2.World { Gravity = source.Gravity, SolveMode = source.SolveMode };
        _world.SubstepCount = source.SubstepCount;
        _world.SolverIterations = source.SolverIterations;
        foreach (SolverBody body in source.RigidBodies)
        {
            if (body != source.NullBody && body.Shapes.Count > 0)
                Copy(body);
        }
    }

    public bool IsAsleep => Awake == 0;

    public int Awake => _free.Count(body => body.IsActive);

    public void Step() => _world.Step(Time.FixedStep, multiThread: false);

    public void Dispose() => _world.Dispose();

    private void Copy(SolverBody body)
    {
        SolverBody copy = _world.CreateRigidBody();
        foreach (RigidBodyShape shape in body.Shapes)
            copy.AddShape(Copy((SolidShape)shape), MassInertiaUpdateMode.Preserve);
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
        if (body.MotionType != MotionType.Dynamic)
            return;

        copy.SetMassInertia(body.InverseInertia, 1 / body.Mass, setAsInverse: true);
        copy.Velocity = body.Velocity;
        copy.AngularVelocity = body.AngularVelocity;
        copy.SetActivationState(body.IsActive);
        _free.Add(copy);
    }

    /// <summary>Jitter2's own box, turned and placed in its body's frame.</summary>
    private static RigidBodyShape Copy(SolidShape shape)
    {
        Solid solid = shape.Solid;
        if (solid.Radius != 0)
            throw new NotSupportedException($"{shape.Owner} is no box");

        var box = new BoxShape(solid.Half * 2);
        return solid.IsAligned
            ? new TransformedShape(box, solid.Center)
            : new TransformedShape(box, solid.Center, JMatrix.CreateFromQuaternion(solid.Rotation));
    }
}
