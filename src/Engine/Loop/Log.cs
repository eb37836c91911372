namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <param name="Level">How serious the line is.</param>
/// <param name="Message">The text, with the stack trace when it reports an exception.</param>
/// <param name="Exception">The exception that a callback threw, if that is what the line reports.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The debug log. The player never sees it; whoever runs the loop decides where it goes.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception error) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, error.ToString(), error));
}
