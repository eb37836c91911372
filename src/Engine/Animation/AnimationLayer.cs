/*
 * Steps one layer through its states and adds its pose to that of the other layers. Trigger,
 * FollowBool, TryPlay and Rewind change state through Enter, which can keep the state left behind
 * for a fade. Advance moves the clip's time, follows Next and raises events; AddPose blends the
 * two states by the time since entry.
 */
using Node = Engine.AnimationGraph.Node;

namespace Engine;

/// <summary>Where one layer of one animator has got to.</summary>
internal sealed class AnimationLayer(Animator animator, Node[] nodes)
{
    private Node _current = nodes[0];
    private float _time;
    private Node? _fading;
    private float _fadingTime;
    private float _sinceEntry;
    private bool _hasJustEntered = true;

    public string StateName => _current.State.Clip.Name;

    public void Rewind() => Enter(nodes[0], fades: false);

    public void Trigger(string trigger)
    {
        foreach (Node node in nodes)
        {
            if (node.State.Trigger == trigger)
                Enter(node, fades: true);
        }
    }

    public void FollowBool(string name, bool value)
    {
        foreach (Node node in nodes)
        {
            // True enters a state that is not current, false leaves one that is, so repeating a
            // value does not restart the state.
            if (node.State.While == name && value != (node == _current))
                Enter(value ? node : nodes[0], fades: true);
        }
    }

    public bool TryPlay(string state, bool fades)
    {
        foreach (Node node in nodes)
        {
            if (node.State.Clip.Name != state)
                continue;

            Enter(node, fades);
            return true;
        }

        return false;
    }

    public void Advance(float delta)
    {
        AnimationState state = _current.State;
        AnimationClip clip = state.Clip;
        // Just below 0, so that an event at time 0 passes the from < time test on the first step.
        float from = _hasJustEntered ? -float.Epsilon : _time;
        float to = _time + delta * state.Speed * (state.SpeedParameter is { } speed ? animator.GetFloat(speed) : 1);
        bool hasEnded = to >= clip.Length;
        _time = clip.Loops ? to % clip.Length : Math.Min(to, clip.Length);
        _sinceEntry += delta;
        // Cleared before TryPlay and the handlers, because Enter may set it again for the next
        // state.
        _hasJustEntered = false;

        if (hasEnded && state.Next is { } next && !TryPlay(next, fades: true))
            Log.Error($"{animator} has no state named {next}");

        // Last, because a handler may start another state.
        foreach ((float time, string name) in clip.Events)
        {
            // The second test catches events after the wrap: with length 1, from 0.9 and to 1.1,
            // one at 0.05 is raised.
            if (from < time && time <= to || hasEnded && clip.Loops && time <= to - clip.Length)
                animator.Raise(name);
        }
    }

    public void AddPose(Span<Vector3> pose)
    {
        float weight = 1;
        // With a Fade of 0.1, 0.025 seconds after entry the new state weighs 0.25 and the old
        // 0.75. A Fade of 0 skips the division.
        if (_fading is not null && _sinceEntry < _current.State.Fade)
        {
            weight = _sinceEntry / _current.State.Fade;
            AddPose(pose, _fading, _fadingTime, 1 - weight);
        }

        AddPose(pose, _current, _time, weight);
    }

    private void AddPose(Span<Vector3> pose, Node node, float time, float weight)
    {
        if (node.State.WeightParameter is { } parameter)
            weight *= Scalars.Clamp01(animator.GetFloat(parameter) / node.State.FullWeightAt);
        foreach ((Track track, int channel) in node.Tracks)
            pose[channel] += track.Sample(time) * weight;
    }

    private void Enter(Node node, bool fades)
    {
        // Taken before _current and _time are overwritten. The old state stays frozen at this
        // time, and a fade still under way is dropped.
        _fading = fades ? _current : null;
        _fadingTime = _time;
        _current = node;
        _time = 0;
        _sinceEntry = 0;
        _hasJustEntered = true;
    }
}
