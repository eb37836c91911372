using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>Tasks that await a <see cref="Wait"/>, or each other, run on the loop's thread alone.</summary>
public static class Tasks
{
    /// <summary>Lets the task run on unawaited; an exception that ends it is logged.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
            Report(task);
        else
            ReportWhenDone(task);
    }

    private static void ReportWhenDone(Task task) => task.GetAwaiter().UnsafeOnCompleted(() => Report(task));

    private static void Report(Task task)
    {
        if (task.Exception?.InnerException is not { } error)
            return;

        if (Faults.IsSurvivable(error))
            Log.Exception(error);
        else
            Scheduler.Add(Wait.EndOfFrame, () => ExceptionDispatchInfo.Throw(error));
    }
}
