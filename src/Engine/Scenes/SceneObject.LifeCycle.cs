namespace Engine;

public sealed partial class SceneObject
{
    // Used as a stack: a callback that activates something else works above its caller's entries.
    private static readonly List<Component> Affected = [];

    private bool _isInScene;

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True when this object and all above it are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        RefreshActivation();
    }

    /// <summary>
    /// Switches the tree off for good, at once. Its destruction steps run after this frame's late steps, and until
    /// then it stays among its parent's children.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        MarkDestroyed();
        RefreshActivation();
        Scenes.RemoveLater(this);
    }

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public void DestroyAfter(float seconds) => OneShot.After(seconds, Destroy);

    internal static void EnterScene(ReadOnlySpan<SceneObject> made)
    {
        foreach (SceneObject sceneObject in made)
        {
            sceneObject._isInScene = true;
            Scenes.Register(sceneObject);
        }

        int first = Affected.Count;
        foreach (SceneObject sceneObject in made)
            sceneObject.SpreadActivation();
        NotifyAffected(first);
    }

    internal void RefreshActivation()
    {
        int first = Affected.Count;
        SpreadActivation();
        NotifyAffected(first);
    }

    internal void FinishDestruction()
    {
        while (_components.Count > 0)
            _components[0].FinishDestruction();
        while (Transform.Children.Length > 0)
            Transform.Children[^1].SceneObject.FinishDestruction();
        Transform.SetParent(null, keepWorldPlacement: false);
    }

    private static void NotifyAffected(int first)
    {
        int end = Affected.Count;
        try
        {
            for (int i = first; i < end; i++)
                Affected[i].CreateIfDue();
            for (int i = first; i < end; i++)
                Affected[i].FollowActivation();
        }
        finally
        {
            Affected.RemoveRange(first, end - first);
        }
    }

    private void SpreadActivation()
    {
        bool isActive =
            _isInScene && IsActive && !IsDestroyed && (Transform.Parent?.SceneObject.IsActiveInScene ?? true);
        if (isActive == IsActiveInScene)
            return;

        IsActiveInScene = isActive;
        foreach (Component component in _components)
        {
            Affected.Add(component);
            if (!isActive)
                component.StopAllRoutines();
        }

        foreach (Transform child in Transform.Children)
            child.SceneObject.SpreadActivation();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (Component component in _components)
            component.MarkDestroyed();
        foreach (Transform child in Transform.Children)
            child.SceneObject.MarkDestroyed();
    }
}
