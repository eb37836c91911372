using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The thread that plays the running loop: the one that made it, and then whichever runs its frames. The scene is that
/// thread's alone. Another may read what the loop has brought up to date while the scene stands still, and change
/// nothing, not even a cache.
/// </summary>
internal static class LoopThread
{
    // 0 while no loop runs, when a template may be built anywhere.
    private static int _id;

    public static void Claim() => _id = Environment.CurrentManagedThreadId;

    public static void Release() => _id = 0;

    /// <summary>
    /// Throws on any thread but the loop's. In every build: the tests and benchmarks run a release build, where a
    /// debug check would never fire, and a lost race here shows only as a child that stops following its parent.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Demand(object changed)
    {
        if (_id != 0 && Environment.CurrentManagedThreadId != _id)
            Refuse(changed);
    }

    [DoesNotReturn]
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Refuse(object changed) =>
        throw new InvalidOperationException($"{changed} was changed off the loop's thread");
}
