namespace Engine;

/// <summary>
/// Plays an <see cref="AnimationGraph"/> on the objects below it, in game time. A trigger acts at once; one that no
/// state listens for is ignored. Deactivating the object sends every layer back to its first state.
/// </summary>
public sealed class Animator : Component
{
    private static readonly RunningSet<Animator> Running = new();

    private readonly AnimationGraph _graph;
    private readonly AnimationLayer[] _layers;
    private readonly List<(string Name, float Value)> _parameters = [];
    private readonly List<(string Name, Action Handler)> _eventHandlers = [];
    private readonly Target[] _targets;

    public Animator(AnimationGraph graph)
    {
        _graph = graph;
        _layers = [.. graph.Layers.Select(nodes => new AnimationLayer(this, nodes))];
        _targets = new Target[graph.Channels.Length];
    }

    /// <summary>
    /// Raised each frame once every animator has set its pose: the moment to reach with an <see cref="Arm"/>.
    /// </summary>
    public event Action? Posed;

    /// <summary>Connects the clips' events of that name.</summary>
    public void On(string eventName, Action handler) => _eventHandlers.Add((eventName, handler));

    /// <summary>Connects the clips' value track of that name.</summary>
    public void Bind(string valueName, Action<float> apply)
    {
        int channel = Array.IndexOf(_graph.Channels, new Channel(valueName, ChannelKind.Value));
        if (channel < 0)
            throw new ArgumentException($"No clip animates a value named {valueName}", nameof(valueName));
        _targets[channel].Apply += apply;
    }

    public string StateName(int layer = 0) => _layers[layer].StateName;

    /// <summary>Cuts to the start of a state.</summary>
    public void Play(string state, int layer = 0)
    {
        if (!_layers[layer].TryPlay(state, fades: false))
            Log.Error($"{this} has no state named {state}");
    }

    public void SetTrigger(string trigger)
    {
        foreach (AnimationLayer layer in _layers)
            layer.Trigger(trigger);
    }

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value)
    {
        SetFloat(name, value ? 1 : 0);
        foreach (AnimationLayer layer in _layers)
            layer.FollowBool(name, value);
    }

    /// <summary>0 until it is set.</summary>
    public float GetFloat(string name) => IndexOf(name) is >= 0 and var index ? _parameters[index].Value : 0;

    public void SetFloat(string name, float value)
    {
        if (IndexOf(name) is >= 0 and var index)
            _parameters[index] = (name, value);
        else
            _parameters.Add((name, value));
    }

    internal static void AdvanceAll()
    {
        List<Animator> animators = Running.Members();
        for (int i = 0; i < animators.Count; i++)
            Faults.Guard(animators[i], static animator => animator.Advance());
        for (int i = 0; i < animators.Count; i++)
        {
            if (animators[i].IsRunning)
                Faults.Guard(animators[i].Posed);
        }
    }

    internal void Raise(string eventName)
    {
        foreach ((string name, Action handler) in _eventHandlers)
        {
            if (name == eventName)
                handler();
        }
    }

    protected override void OnCreated()
    {
        for (int i = 0; i < _targets.Length; i++)
        {
            if (_graph.Channels[i] is not { Kind: not ChannelKind.Value } channel)
                continue;

            // A shared clip may name limbs that this figure lacks.
            Transform? bone = (channel.Target == "" ? SceneObject : SceneObject.FindChild(channel.Target))?.Transform;
            if (bone is not null)
            {
                _targets[i] = new Target(
                    bone,
                    channel.Kind == ChannelKind.Scale ? bone.LocalScale : bone.LocalPosition
                );
            }
        }
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled()
    {
        Running.NoteLeaver();
        if (SceneObject.IsActiveInScene)
            return;

        _parameters.Clear();
        foreach (AnimationLayer layer in _layers)
            layer.Rewind();
    }

    private void Advance()
    {
        foreach (AnimationLayer layer in _layers)
        {
            if (IsRunning)
                layer.Advance(Time.Delta);
        }

        if (!IsRunning)
            return;

        Span<Vector3> pose = stackalloc Vector3[_targets.Length];
        foreach (AnimationLayer layer in _layers)
            layer.AddPose(pose);
        for (int i = 0; i < _targets.Length; i++)
            _targets[i].Show(_graph.Channels[i].Kind, pose[i]);
    }

    private int IndexOf(string parameter)
    {
        int index = _parameters.Count - 1;
        while (index >= 0 && _parameters[index].Name != parameter)
            index--;
        return index;
    }

    /// <summary>Where a channel goes, with the pose it started from.</summary>
    private struct Target(Transform bone, Vector3 rest)
    {
        public Action<float>? Apply;

        private readonly Transform? _bone = bone;
        private readonly Quaternion _restRotation = bone.LocalRotation;

        public readonly void Show(ChannelKind kind, Vector3 offset)
        {
            if (_bone is null)
                Apply?.Invoke(offset.X);
            else if (kind == ChannelKind.Position)
                _bone.LocalPosition = rest + offset;
            else if (kind == ChannelKind.Rotation)
                _bone.LocalRotation = _restRotation * Quaternion.Euler(offset);
            else
                _bone.LocalScale = rest * (Vector3.One + offset);
        }
    }
}
