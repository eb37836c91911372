namespace Engine;

/// <summary>
/// Where an object stands. The world is left-handed: x right, y up, z forward. Scale is kept along each object's own
/// axes, so a turned child of a stretched parent is not sheared.
/// </summary>
public sealed class Transform : IScenePart
{
    private const int LastChildBit = 63;

    // An array of its own rather than a list: moving a piece walks its whole tree every physics step.
    private Transform[] _children = [];
    private int _childCount;

    // Components, not delegates: a crowd's moves pass through thousands of these in every step, and a delegate
    // apiece is that much more memory to read.
    private Component[] _watchers = [];
    private int _watcherCount;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _scale;

    // Everything below a stale transform is stale too.
    private bool _isStale = true;

    // The children that have been brought up to date since this one was last made stale, a bit for each of the first
    // 63 and the last bit for all the others. A move need not walk a tree that nobody has read since the last move,
    // which is most of a walker's on most steps, nor touch the children that nobody has read, which in a crowd is a
    // wait on the memory for each.
    private ulong _freshChildren;

    // Where it stands among its parent's children.
    private int _place;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    public bool IsDestroyed => SceneObject.IsDestroyed;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>Valid until a child is added or taken away.</summary>
    public ReadOnlySpan<Transform> Children => _children.AsSpan(0, _childCount);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => Fresh._position;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh._rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the root down to here.</summary>
    public Vector3 Scale => Fresh._scale;

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.Looking(value);
    }

    /// <summary>For row vectors, as everywhere in System.Numerics.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var matrix = Matrix4x4.CreateFromQuaternion(Rotation);
            matrix.X *= _scale.X;
            matrix.Y *= _scale.Y;
            matrix.Z *= _scale.Z;
            matrix.Translation = _position;
            return matrix;
        }
    }

    /// <summary>Raised when this transform or one above it has been given another parent.</summary>
    internal event Action? Reparented;

    private Transform Fresh
    {
        get
        {
            if (_isStale)
                Recompute();
            return this;
        }
    }

    public void SetPlacement(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Moves the object to the end of <paramref name="parent"/>'s children, or to the top of the scene.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent)
            return;

        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = Scale;
        Parent?.RemoveChild(this);
        Parent = parent;
        parent?.AddChild(this);
        Invalidate();

        if (keepWorldPlacement)
        {
            SetPlacement(position, rotation);
            LocalScale = parent?.Unscale(scale) ?? scale;
        }

        AnnounceReparenting();
        SceneObject.RefreshActivation();
    }

    /// <summary>Turns about the object's own axes, in degrees.</summary>
    public void Rotate(float pitch, float yaw, float roll) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(pitch, yaw, roll));

    public Vector3 TransformPoint(Vector3 local) => Position + _rotation * (local * _scale);

    public Vector3 InverseTransformPoint(Vector3 world) => Unscale(InverseTransformDirection(world - Position));

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public override string ToString() => SceneObject.Name;

    /// <summary>
    /// From now on <paramref name="watcher"/> hears through <see cref="Component.NoteMoved"/> when the world
    /// placement may have changed, and not again until it has been read. It only takes note: the rest of the tree has
    /// not been told yet.
    /// </summary>
    internal void Watch(Component watcher) => Append(ref _watchers, ref _watcherCount, watcher);

    /// <summary>Like taking a handler off an event, it does nothing for one that is not watching.</summary>
    internal void Unwatch(Component watcher) => Remove(_watchers, ref _watcherCount, watcher);

    private void AddChild(Transform child)
    {
        child._place = _childCount;
        Append(ref _children, ref _childCount, child);
    }

    private void RemoveChild(Transform child)
    {
        Remove(_children, ref _childCount, child);

        // Those after it have moved up, and their bits with them; any may be fresh.
        for (int i = child._place; i < _childCount; i++)
            _children[i]._place = i;
        if (_freshChildren != 0)
            _freshChildren = ulong.MaxValue;
    }

    private static void Append<T>(ref T[] items, ref int count, T item)
    {
        if (count == items.Length)
            Array.Resize(ref items, Math.Max(2, count * 2));
        items[count++] = item;
    }

    /// <summary>Takes out the last entry of <paramref name="item"/>, keeping the others in order, if there is one.</summary>
    private static void Remove<T>(T[] items, ref int count, T item)
        where T : class
    {
        int index = count == 0 ? -1 : Array.LastIndexOf(items, item, count - 1);
        if (index < 0)
            return;

        Array.Copy(items, index + 1, items, index, count - index - 1);
        items[--count] = null!;
    }

    // Widgets are tweened through scale 0, where dividing would leave NaN behind for good.
    private Vector3 Unscale(Vector3 vector) =>
        vector / Vector3.ConditionalSelect(Vector3.Equals(Scale, Vector3.Zero), Vector3.One, _scale);

    private void Invalidate()
    {
        if (_isStale)
            return;

        LoopThread.Demand(this);
        _isStale = true;
        for (int i = 0; i < _watcherCount; i++)
            _watchers[i].NoteMoved();
        ulong fresh = _freshChildren;
        _freshChildren = 0;
        for (; fresh != 0; fresh &= fresh - 1)
        {
            int place = BitOperations.TrailingZeroCount(fresh);
            if (place >= _childCount)
                return;

            if (place < LastChildBit)
            {
                _children[place].Invalidate();
                continue;
            }

            foreach (Transform child in Children[LastChildBit..])
                child.Invalidate();
        }
    }

    private void AnnounceReparenting()
    {
        Reparented?.Invoke();
        foreach (Transform child in Children)
            child.AnnounceReparenting();
    }

    // The parent's bits are changed in place: two threads that brought siblings up to date would lose one of them,
    // and the parent's next move would not reach that child.
    private void Recompute()
    {
        LoopThread.Demand(this);
        _isStale = false;
        if (Parent is null)
        {
            _position = _localPosition;
            _rotation = _localRotation;
            _scale = _localScale;
            return;
        }

        _position = Parent.TransformPoint(_localPosition);
        _rotation = Parent._rotation * _localRotation;
        _scale = Parent._scale * _localScale;
        Parent._freshChildren |= 1UL << Math.Min(_place, LastChildBit);
    }
}
