namespace Engine;

/// <summary>Hands a physics report to the running components of a collider's object and of its body's.</summary>
internal static class Reports
{
    public static void Deliver<T>(SceneObject receiver, SceneObject? body, T report, Action<Component, T> receive)
    {
        for (int i = 0; i < receiver.Components.Count; i++)
        {
            try
            {
                if (receiver.Components[i] is { IsRunning: true } component)
                    receive(component, report);
            }
            catch (Exception error) when (Faults.IsSurvivable(error))
            {
                Log.Exception(error);
            }
        }

        if (body is not null && body != receiver)
            Deliver(body, null, report, receive);
    }
}
