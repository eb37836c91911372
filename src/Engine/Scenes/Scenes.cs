namespace Engine;

/// <summary>The running scene: its objects, and the change to another scene.</summary>
public static class Scenes
{
    private static readonly List<SceneObject> Objects = [];
    private static readonly Queue<IScenePart> Doomed = [];
    private static IReadOnlyList<SceneDefinition> _definitions = [];
    private static SceneLoad? _pendingLoad;
    private static int _destroyedSinceSweep;

    public static int ActiveIndex { get; private set; }

    public static string ActiveName => _definitions[ActiveIndex].Name;

    /// <summary>Every object that has not been destroyed, active or not, oldest first.</summary>
    public static IEnumerable<SceneObject> AllObjects => Objects.Where(sceneObject => !sceneObject.IsDestroyed);

    /// <summary>Changes scene at the end of this frame. Of several requests the last one counts.</summary>
    public static void Load(int index) => LoadInBackground(index).Progress = SceneLoad.ReadyProgress;

    public static void Load(string name) => Load(IndexOf(name));

    public static SceneLoad LoadInBackground(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_definitions.Count, nameof(index));
        return _pendingLoad = new SceneLoad(index);
    }

    public static SceneLoad LoadInBackground(string name) => LoadInBackground(IndexOf(name));

    /// <summary>Walks the whole scene: not for every frame.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Walks the whole scene: not for every frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (SceneObject sceneObject in Objects)
        {
            if (!includeInactive && !sceneObject.IsActiveInScene)
                continue;

            for (int i = 0; i < sceneObject.Components.Count; i++)
            {
                if (sceneObject.Components[i] is T match and Component { IsDestroyed: false })
                    found.Add(match);
            }
        }

        return found;
    }

    internal static void Register(SceneObject sceneObject) => Objects.Add(sceneObject);

    internal static void RemoveLater(IScenePart part) => Doomed.Enqueue(part);

    internal static void OpenFirst(IReadOnlyList<SceneDefinition> definitions, int index)
    {
        _definitions = definitions;
        Open(index);
    }

    internal static void RemoveDestroyed()
    {
        while (Doomed.TryDequeue(out IScenePart? part))
        {
            _destroyedSinceSweep++;
            if (part is Component component)
                component.FinishDestruction();
            else
                part.SceneObject.FinishDestruction();
        }

        const int SweepEvery = 64;
        if (_destroyedSinceSweep >= SweepEvery)
            Sweep();
    }

    /// <summary>Returns whether the scene changed.</summary>
    internal static bool AdvanceLoad()
    {
        if (_pendingLoad is not { } load)
            return false;

        if (load.Progress < SceneLoad.ReadyProgress || !load.AllowActivation)
        {
            load.Progress = SceneLoad.ReadyProgress;
            return false;
        }

        Close(includeKept: false);
        Open(load.Index);
        load.Progress = 1;
        return true;
    }

    internal static void Close(bool includeKept)
    {
        // Disable and destruction steps may still make objects; those go too.
        for (int i = 0; i < Objects.Count; )
        {
            for (; i < Objects.Count; i++)
            {
                if (Objects[i].Transform.Parent is null && (includeKept || !Objects[i].KeepAcrossScenes))
                    Objects[i].Destroy();
            }

            if (Doomed.Count == 0)
                break;
            RemoveDestroyed();
            i = 0;
        }

        Sweep();
        _pendingLoad = null;
        Scheduler.EndScene();
        Tween.EndScene();
    }

    private static void Open(int index)
    {
        // Drawing prunes these lists too, but a game without a display would keep every old scene alive through them.
        Renderer.ForgetStopped();
        Canvas.ForgetStopped();
        ActiveIndex = index;
        Atmosphere.Current = new Atmosphere();
        Log.Info($"Loading scene {ActiveName}");
        using var construction = Construction.Begin();
        _definitions[index].Build();
        construction.Complete();

        // Twice, which makes the new scene old: moving it up later would be a pause in the middle of play.
        GC.Collect();
        GC.Collect(generation: 1);
    }

    private static void Sweep()
    {
        Objects.RemoveAll(sceneObject => sceneObject.IsDestroyed);
        _destroyedSinceSweep = 0;
    }

    private static int IndexOf(string name)
    {
        for (int i = 0; i < _definitions.Count; i++)
        {
            if (_definitions[i].Name == name)
                return i;
        }

        throw new ArgumentException($"There is no scene named {name}", nameof(name));
    }
}
