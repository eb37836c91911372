namespace Engine;

/// <summary>
/// A shape that queries find and bodies meet. It belongs to the nearest <see cref="RigidBody"/> at or above its
/// object; without one it may still be moved freely, and bodies meet it wherever it stands.
/// </summary>
public abstract class Collider : Component
{
    private static int _lastId;

    private Solid _solid;
    private Bounds _bounds;
    private bool _isShapeKnown;
    private int _layer;

    private protected Collider() { }

    /// <summary>A trigger stops nothing; it reports what overlaps it.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>Lets a trigger on a unit's own object sit on another layer than the unit's body.</summary>
    public int? LayerOverride { get; init; }

    /// <summary>Kept while the collider runs: the grid and the solver ask for it many times a step.</summary>
    public int Layer => IsRunning ? _layer : OwnLayer;

    private int OwnLayer => LayerOverride ?? SceneObject.Layer;

    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In world space, also while the collider is disabled.</summary>
    public Bounds Bounds => Measured._bounds;

    public RigidBody? Body { get; private set; }

    internal int Id { get; } = ++_lastId;

    internal ref readonly Solid Solid => ref Measured._solid;

    /// <summary>Whether the solver holds a shape for it all the time.</summary>
    internal virtual bool IsSimulated => Body is { IsKinematic: false };

    internal ColliderGrid.Listing Listing;

    /// <summary>Colliders that this one passes through.</summary>
    internal List<Collider>? Ignored;

    /// <summary>For a trigger, what overlapped it in the last physics step.</summary>
    internal List<Collider>? Overlapping;

    private Collider Measured
    {
        get
        {
            if (!_isShapeKnown)
            {
                _solid = Measure();
                _bounds = _solid.Bounds;
                _isShapeKnown = IsRunning;
            }

            return this;
        }
    }

    /// <summary>Whether the layer matrix, the bodies' exclusions and the ignored pairs let the two meet.</summary>
    internal bool CanMeet(Collider other) =>
        Physics.LayersMetBy(Layer).Contains(other.Layer)
        && (Body is null || Body != other.Body && !Body.ExcludedLayers.Contains(other.Layer))
        && other.Body?.ExcludedLayers.Contains(Layer) != true
        && Ignored?.Contains(other) != true;

    internal virtual bool Overlaps(in Solid solid) => Solid.Overlaps(solid);

    internal virtual bool Cast(in Ray ray, float radius, float maxDistance, out float distance, out Vector3 normal) =>
        Solid.Cast(ray, radius, maxDistance, out distance, out normal);

    internal void FindBody()
    {
        RigidBody? body = null;
        for (Transform? node = IsRunning ? Transform : null; node is not null && body is null; node = node.Parent)
            body = node.SceneObject.Find<RigidBody>() is { Enabled: true, IsDestroyed: false } found ? found : null;
        if (body == Body)
            return;

        Body?.Detach(this);
        Body = body;
        Body?.Attach(this);
        NoteSimulationChange();
    }

    /// <summary>Whether the solver holds it may have changed, which the grid keeps track of.</summary>
    internal void NoteSimulationChange()
    {
        if (IsRunning)
            Physics.Grid.MarkStale(this);
    }

    private protected abstract Solid Measure();

    private protected void Change<T>(ref T setting, T value)
        where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;

        setting = value;
        Invalidate();
    }

    internal override void NoteMoved() => Invalidate();

    private protected void Invalidate()
    {
        _isShapeKnown = false;
        if (!IsRunning)
            return;

        Physics.Grid.MarkStale(this);
        Body?.NoteChange();
    }

    protected override void OnEnabled()
    {
        _layer = OwnLayer;
        Transform.Watch(this);
        Transform.Reparented += FindBody;
        SceneObject.LayerChanged += Relist;
        FindBody();
        Invalidate();
        if (IsTrigger)
            Physics.Triggers.Add(this);
    }

    protected override void OnDisabled()
    {
        Transform.Unwatch(this);
        Transform.Reparented -= FindBody;
        SceneObject.LayerChanged -= Relist;
        FindBody();
        Invalidate();
        Physics.Grid.Remove(this);
        if (IsTrigger)
            Physics.Triggers.Remove(this);
        while (Ignored is [.., var other])
            Physics.IgnoreCollision(this, other, ignore: false);
    }

    private void Relist()
    {
        _layer = OwnLayer;
        Physics.Grid.Remove(this);
        Invalidate();
    }
}
