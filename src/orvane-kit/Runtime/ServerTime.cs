/*
 * Keeps one reading of the UTC clock beside the real time at which it was taken, and Init or a
 * return of focus replaces both.
 */
namespace OrvaneKit;

/// <summary>UTC as it was at the last look at the clock, carried on by real time.</summary>
public static class ServerTime
{
    private static DateTime? cachedServerTime;
    private static float localTimeAquired;

    /// <summary>
    /// Clearing the reading at exit lets a later Init take a new one instead of stopping at its
    /// warning.
    /// </summary>
    static ServerTime() => GameLoop.OnExit(() => cachedServerTime = null);

    public static void Init(BackgroundChecker backgroundChecker)
    {
        if (cachedServerTime is not null)
        {
            Log.Warning("ServerTime is already initialised");
            return;
        }

        Refresh();
        backgroundChecker.onFocused += hasFocus =>
        {
            if (hasFocus && cachedServerTime is not null)
                Refresh();
        };
    }

    public static DateTime? GetServerTime()
    {
        if (cachedServerTime is null)
            Log.Warning("ServerTime is not initialised");
        // A reading of 12:00:00 taken at real time 40 gives 12:00:25 at real time 65.
        return cachedServerTime?.AddSeconds(Time.RealNow - localTimeAquired);
    }

    private static void Refresh()
    {
        cachedServerTime = Time.UtcNow;
        localTimeAquired = Time.RealNow;
        Log.Info("Updated server time");
    }
}
