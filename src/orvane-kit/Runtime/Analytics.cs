/*
 * Forwards events to the analytics service, turning custom fields into JSON first, and writes the
 * same content to the log. Kit.Services must be set before an event is reported. The gameplay flag
 * is only kept locally: starting and stopping change it without sending anything.
 */
using Json;

namespace OrvaneKit;

/// <summary>Sends events to the analytics service and echoes them to the log.</summary>
public static class Analytics
{
    private static ProjectConfig? _projectConfig;

    /// <summary>
    /// Dropping the cached config makes the next access after an exit load it again.
    /// </summary>
    static Analytics() => GameLoop.OnExit(() => (IsGameplayStarted, _projectConfig) = (false, null));

    public static bool IsGameplayStarted { get; private set; }

    public static ProjectConfig config => _projectConfig ??= ProjectConfig.LoadConfig();

    public static void ReportEvent(string eventName)
    {
        Kit.Services.Analytics.ReportEvent(eventName);
        Log.Info($"Analytics.ReportEvent({eventName})");
    }

    public static void ReportEvent(string eventName, Dictionary<string, object?>? customFields)
    {
        string json = JsonHelper.ToJson(customFields);
        Kit.Services.Analytics.ReportEvent(eventName, json);
        Log.Info($"Analytics.ReportEvent({eventName}). Dict:\n{json}");
    }

    public static string ConvertDictionaryToJson(Dictionary<string, object?>? dictionary) =>
        JsonHelper.ToJson(dictionary);

    public static void SendGameplayStarted() => SetGameplay(true);

    public static void SendGameplayStopped() => SetGameplay(false);

    /// <summary>Only web portals want to know.</summary>
    public static void SendGameReady() { }

    private static void SetGameplay(bool isStarted)
    {
        // A repeated call only warns; the assignment below still runs, but changes nothing.
        if (IsGameplayStarted == isStarted)
            Log.Warning($"GameplayStarted is already {isStarted}. Skipping this event");
        IsGameplayStarted = isStarted;
    }
}
