/*
 * Enlist adds a component to one list for each step that its type takes, and Run walks the list of
 * one step. A component's ListedFor flags mirror its places in the lists, so enabling it twice
 * adds it once. One that stops running is dropped only when a walk reaches it.
 */
namespace Engine;

/// <summary>
/// Each flag's bit position is its index in Lists, so Physics = 2 is bit 1 and uses Lists[1]; a new
/// step needs another list.
/// </summary>
[Flags]
internal enum Step
{
    Start = 1,
    Physics = 2,
    Frame = 4,
    LateFrame = 8,
    Gizmos = 16,
}

/// <summary>For each step, the running components that take it, in the order in which they were enabled.</summary>
internal static class ComponentSteps
{
    private static readonly Dictionary<Type, Step> StepsByType = [];
    private static readonly List<Component>[] Lists =
    [
        [],
        [],
        [],
        [],
        [],
    ];

    public static void Enlist(Component component)
    {
        if (!StepsByType.TryGetValue(component.GetType(), out Step steps))
            StepsByType[component.GetType()] = steps = Component.StepsOf(component.GetType());
        if (component.IsStarted)
            steps &= ~Step.Start;
        if (!Gizmos.AreShown)
            steps &= ~Step.Gizmos;

        for (int i = 0; i < Lists.Length; i++)
        {
            // With steps 6 and ListedFor 4, only bit 2 is new, so the component joins Lists[1]
            // alone.
            if ((steps & ~component.ListedFor & (Step)(1 << i)) != 0)
                Lists[i].Add(component);
        }

        component.ListedFor |= steps;
    }

    /// <summary>Starts what has not started yet, then runs the step.</summary>
    public static void Run(Step step)
    {
        StartNewcomers();

        List<Component> components = ListOf(step);
        int kept = 0;
        // Count is read on each pass, so components enlisted by a callback still get this step. As
        // kept never exceeds i, compacting overwrites no unread entry.
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.IsRunning)
            {
                components[kept++] = component;
                component.Run(step);
            }
            else
            {
                component.ListedFor &= ~step;
            }
        }

        components.RemoveRange(kept, components.Count - kept);
    }

    public static void Clear()
    {
        foreach (List<Component> components in Lists)
            components.Clear();
    }

    private static void StartNewcomers()
    {
        List<Component> newcomers = ListOf(Step.Start);
        for (int i = 0; i < newcomers.Count; i++)
        {
            // Cleared even if the component has stopped, so that enabling it again can list it for
            // its start.
            newcomers[i].ListedFor &= ~Step.Start;
            if (newcomers[i].IsRunning)
                newcomers[i].Run(Step.Start);
        }

        newcomers.Clear();
    }

    private static List<Component> ListOf(Step step) => Lists[BitOperations.TrailingZeroCount((int)step)];
}
