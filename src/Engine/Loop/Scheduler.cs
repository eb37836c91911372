/*
 * Holds callbacks in one list per wait phase until their waits are over. Add files an entry under
 * its wait's phase; Run tests the entries of one phase, resumes those that are due and closes the
 * gaps they leave. EndScene drops what has no running handle.
 */
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Everything that waits on the loop: routines, tasks and one-shot timers.</summary>
internal static class Scheduler
{
    /// <summary>
    /// Indexed by the value of WaitPhase, so each phase needs its list here.
    /// </summary>
    private static readonly List<Entry>[] Waiting =
    [
        [],
        [],
        [],
    ];

    public static void Add(in Wait wait, Action resume, IStoppable? handle = null) =>
        Waiting[(int)wait.Phase].Add(new Entry(wait, resume, handle));

    public static void Run(WaitPhase phase)
    {
        List<Entry> entries = Waiting[(int)phase];
        // Entries that a resumed callback adds lie beyond this count and are first tested in the
        // phase's next run.
        int count = entries.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            // Only unfinished entries raise kept: if the first of three finishes, the others move
            // to slots 0 and 1, still in order. The span is taken anew each pass because a
            // callback's Add may reallocate the list.
            if (!TryFinish(in CollectionsMarshal.AsSpan(entries)[i]) && kept++ != i)
                entries[kept - 1] = entries[i];
        }

        entries.RemoveRange(kept, count - kept);
    }

    /// <summary>Only the routines of objects that outlive the scene go on.</summary>
    public static void EndScene()
    {
        foreach (List<Entry> entries in Waiting)
        {
            foreach (Entry entry in entries)
                (entry.Handle as OneShot)?.Stop();
            // A null handle fails the pattern too, so awaiting tasks, which are added without one,
            // never resume.
            entries.RemoveAll(entry => entry.Handle is not { IsRunning: true });
        }
    }

    private static bool TryFinish(in Entry entry)
    {
        if (entry.Handle is { IsRunning: false })
            return true;

        // A survivable exception from the condition or the callback still finishes the entry, so
        // it is not retried every run.
        try
        {
            if (!entry.Wait.IsOver)
                return false;
            entry.Resume();
        }
        catch (Exception error) when (Faults.IsSurvivable(error))
        {
            Log.Exception(error);
        }

        return true;
    }

    private readonly struct Entry(in Wait wait, Action resume, IStoppable? handle)
    {
        public readonly Wait Wait = wait;
        public readonly Action Resume = resume;
        public readonly IStoppable? Handle = handle;
    }
}
