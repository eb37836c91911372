namespace Engine;

/// <summary>An exception in a callback is logged and the frame goes on; only a broken asset ends the game.</summary>
public static class Faults
{
    /// <summary>The broken asset behind <paramref name="error"/>, however deeply it is wrapped.</summary>
    public static AssetException? AssetBehind(Exception? error) =>
        error is null ? null : error as AssetException ?? AssetBehind(error.InnerException);

    internal static bool IsSurvivable(Exception error) => AssetBehind(error) is null;

    internal static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    internal static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error) when (IsSurvivable(error))
        {
            Log.Exception(error);
        }
    }
}
