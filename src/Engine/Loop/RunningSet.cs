namespace Engine;

/// <summary>
/// The running components of one kind, safe to walk by index while callbacks enable and disable them.
/// </summary>
internal sealed class RunningSet<T>
    where T : Component
{
    private readonly List<T> _members = [];
    private readonly HashSet<T> _listed = [];
    private bool _hasLeavers;

    public void Add(T member)
    {
        if (_listed.Add(member))
            _members.Add(member);
    }

    public void NoteLeaver() => _hasLeavers = true;

    /// <summary>
    /// The members in the order they joined. One that stops during a walk stays listed until the next call, so a
    /// walk that runs callbacks tests <see cref="Component.IsRunning"/>.
    /// </summary>
    public List<T> Members()
    {
        if (!_hasLeavers)
            return _members;

        LoopThread.Demand(this);
        _hasLeavers = false;
        int kept = 0;
        for (int i = 0; i < _members.Count; i++)
        {
            if (_members[i].IsRunning)
                _members[kept++] = _members[i];
            else
                _listed.Remove(_members[i]);
        }

        _members.RemoveRange(kept, _members.Count - kept);
        return _members;
    }

    public override string ToString() => $"The list of running {typeof(T).Name} components";
}
