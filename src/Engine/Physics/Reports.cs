namespace Engine;

/// <summary>The kinds of report that physics hands to components.</summary>
[Flags]
internal enum ReportKind
{
    Contact = 1,
    Trigger = 2,
    ControllerHit = 4,
}

/// <summary>Hands a physics report to the running components of a collider's object and of its body's.</summary>
internal static class Reports
{
    private static readonly Dictionary<Type, ReportKind> HeededByType = [];

    /// <summary>The kinds of report whose handlers <paramref name="type"/> overrides.</summary>
    public static ReportKind HeededBy(Type type)
    {
        if (!HeededByType.TryGetValue(type, out ReportKind heeded))
            HeededByType[type] = heeded = Component.ReportsOf(type);
        return heeded;
    }

    /// <summary>Components that do not handle <paramref name="kind"/> are passed over.</summary>
    public static void Deliver<T>(
        ReportKind kind,
        SceneObject receiver,
        SceneObject? body,
        T report,
        Action<Component, T> receive
    )
    {
        List<Component> listeners = receiver.Listeners;
        for (int i = 0; i < listeners.Count; i++)
        {
            try
            {
                if (listeners[i] is { IsRunning: true } component && (component.HeededReports & kind) != 0)
                    receive(component, report);
            }
            catch (Exception error) when (Faults.IsSurvivable(error))
            {
                Log.Exception(error);
            }
        }

        if (body is not null && body != receiver)
            Deliver(kind, body, null, report, receive);
    }
}
