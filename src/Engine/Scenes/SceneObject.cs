using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A named node of the scene that carries components.</summary>
public sealed partial class SceneObject : IScenePart
{
    private static int _lastId;

    private static readonly List<Component> NoListeners = [];

    private readonly List<Component> _components = [];
    private List<Component>? _listeners;

    public SceneObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Transform.SetParent(parent, keepWorldPlacement: false);
        if (!Construction.TryHold(this))
            EnterScene([this]);
    }

    public string Name { get; set; }

    /// <summary>Unique within the process; later objects have higher numbers.</summary>
    public int Id { get; } = ++_lastId;

    public Transform Transform { get; }

    /// <summary>0 to 31. Decides what the object collides with, and which queries and cameras see it.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            LayerChanged?.Invoke();
        }
    }

    /// <summary>Set on a root object, it lets the whole tree outlive scene changes.</summary>
    public bool KeepAcrossScenes { get; set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Those of its components whose types handle some physics report, in the same order. In a crowd walkers touch
    /// each other in every step, and most of their components take no notice.
    /// </summary>
    internal List<Component> Listeners => _listeners ?? NoListeners;

    SceneObject IScenePart.SceneObject => this;

    internal event Action? LayerChanged;

    /// <summary>Makes a child on the same layer.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, Transform) { Layer = Layer, Transform = { LocalPosition = localPosition } };

    /// <summary>Hangs the tree of <paramref name="part"/> under this object, its local placement unchanged.</summary>
    public T Adopt<T>(T part)
        where T : IScenePart
    {
        part.SceneObject.Transform.Root.SetParent(Transform, keepWorldPlacement: false);
        return part;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (component.HeededReports != 0)
            (_listeners ??= []).Add(component);
        component.CreateIfDue();
        component.FollowActivation();
        return component;
    }

    /// <summary>The first component of the type, which must be there.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public T? Find<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Find<T>()) is not null;

    public bool Has<T>()
        where T : class => Find<T>() is not null;

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Transform.Parent?.SceneObject.FindInParents<T>();

    /// <summary>Every such component on this object and below it, parents first.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            found.AddRange(node._components.OfType<T>());
            foreach (Transform child in node.Transform.Children)
            {
                if (!child.SceneObject.IsDestroyed && (includeInactive || child.SceneObject.IsActive))
                    Collect(child.SceneObject);
            }
        }
    }

    /// <summary>The first object of that name below this one, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (Transform child in Transform.Children)
        {
            if ((child.SceneObject.Name == name ? child.SceneObject : child.SceneObject.FindChild(name)) is { } found)
                return found;
        }

        return null;
    }

    public override string ToString() => Name;

    internal void Remove(Component component)
    {
        _components.Remove(component);
        _listeners?.Remove(component);
    }
}
