namespace Engine;

/// <summary>
/// Lets physics move the object, with the colliders at and below it as its shape. Its mass is spread evenly through
/// them, and it turns about their centre. Setting the transform teleports it.
/// </summary>
public sealed partial class RigidBody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingMomentum;
    private Vector3 _pendingSpin;
    private bool _isPushed;

    public float Mass
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public bool UseGravity
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>A kinematic body is moved only through its transform. Switching either way stops it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Withdraw();
            Enrol();
            foreach (Collider collider in Colliders)
                collider.NoteSimulationChange();
        }
    }

    public bool FreezeRotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Keeps a fast body from passing through thin things between two steps.</summary>
    public bool IsContinuous { get; set; } = true;

    /// <summary>Layers that this body passes through, whatever the layer matrix says.</summary>
    public LayerMask ExcludedLayers
    {
        get;
        set => Change(ref field, value);
    }

    public float Friction
    {
        get;
        set => Change(ref field, value);
    } = 0.6f;

    /// <summary>Share of the velocity lost each second.</summary>
    public float LinearDamping
    {
        get;
        set => Change(ref field, value);
    }

    public float AngularDamping
    {
        get;
        set => Change(ref field, value);
    } = 0.1f;

    /// <summary>Of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = IsKinematic ? Vector3.Zero : value;
            _isPushed = true;
        }
    }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = IsKinematic ? Vector3.Zero : value;
            _isPushed = true;
        }
    }

    /// <summary>In world space.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            ApplyChanges();
            return Transform.Position + Transform.Rotation * _localCenter;
        }
    }

    public bool IsSleeping => Simulated is not null && !IsMoving && !_isPushed;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse)
        {
            Velocity += force / Mass;
        }
        else
        {
            _pendingMomentum = _pendingMomentum + ImpulseOf(force, mode);
            _isPushed = true;
        }
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - CenterOfMass, force), mode);
    }

    /// <summary>Acts in the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        _pendingSpin = _pendingSpin + ImpulseOf(torque, mode);
        _isPushed = true;
    }

    private Vector3 ImpulseOf(Vector3 force, ForceMode mode) =>
        mode switch
        {
            ForceMode.Force => force * Time.FixedStep,
            ForceMode.Acceleration => force * Mass * Time.FixedStep,
            _ => force,
        };

    private void Change<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        _hasChanged |= !setting.Equals(value);
        setting = value;
    }
}
