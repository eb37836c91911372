using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Holds new objects back while a template or a scene is built, so that no creation step sees half a tree. Objects
/// of a construction that is disposed without being completed never enter the scene.
/// </summary>
internal readonly ref struct Construction(int firstObject)
{
    private static readonly List<SceneObject> Unfinished = [];
    private static int _depth;

    // A completed inner construction leaves its objects to the outer one.
    private static int _keepUpTo;

    public static Construction Begin()
    {
        _depth++;
        return new Construction(Unfinished.Count);
    }

    /// <summary>Takes the object into the running construction; false when there is none.</summary>
    public static bool TryHold(SceneObject made)
    {
        if (_depth > 0)
            Unfinished.Add(made);
        return _depth > 0;
    }

    public void Complete() => _keepUpTo = Unfinished.Count;

    public void Dispose()
    {
        int kept = Math.Max(firstObject, _keepUpTo);
        Unfinished.RemoveRange(kept, Unfinished.Count - kept);
        _keepUpTo = 0;
        if (--_depth > 0)
            return;

        // Creation steps may build templates of their own.
        SceneObject[] finished = [.. CollectionsMarshal.AsSpan(Unfinished)];
        Unfinished.Clear();
        SceneObject.EnterScene(finished);
    }
}
