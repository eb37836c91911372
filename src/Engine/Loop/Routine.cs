/*
 * Drives an iterator on the loop: Start runs it up to its first unfinished wait, and the Scheduler
 * then calls Resume to carry on from there.
 */
namespace Engine;

/// <summary>A sequence of steps with waits between them; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : IStoppable
{
    private readonly Component _owner;
    private readonly int _epoch;
    private readonly IEnumerator<Wait> _steps;
    private readonly Action _resume;
    private bool _hasEnded;

    private Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        // A snapshot: as soon as the owner's epoch differs from it, the routine counts as ended.
        _epoch = owner.RoutineEpoch;
        _steps = steps;
        _resume = Resume;
        // Under a destroyed or inactive owner the routine is born ended, so not even its first
        // step runs.
        _hasEnded = owner.IsDestroyed || !owner.SceneObject.IsActiveInScene;
    }

    public bool IsRunning => !_hasEnded && _epoch == _owner.RoutineEpoch;

    public void Stop() => _hasEnded = true;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume();
        return routine;
    }

    private void Resume()
    {
        try
        {
            while (IsRunning && _steps.MoveNext())
            {
                Wait wait = _steps.Current;
                // A wait that is already over continues within the same call instead of going
                // through the Scheduler.
                if (wait.IsCompleted)
                    continue;

                Scheduler.Add(wait, _resume, this);
                return;
            }
        }
        catch (Exception error) when (Faults.IsSurvivable(error))
        {
            Log.Exception(error);
        }

        // Reached when the steps run out, the routine was stopped or a step threw; a pending wait
        // returns before it.
        _hasEnded = true;
    }
}
