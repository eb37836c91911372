namespace Rubblekeep;

/// <summary>
/// Writes the log to the terminal, errors to its error stream, and to a file in the data folder, which each launch
/// starts afresh unless it <c>goesOn</c> from the one before.
/// </summary>
internal sealed class LogWriter : IDisposable
{
    private readonly string _path;
    private StreamWriter? _file;

    public LogWriter(string dataFolder, bool goesOn)
    {
        _path = Path.Combine(dataFolder, "log.txt");
        Log.Written += Write;
        UseFile(() =>
        {
            Directory.CreateDirectory(dataFolder);
            _file = new StreamWriter(_path, append: goesOn) { AutoFlush = true };
        });
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file?.Dispose();
    }

    private void Write(LogEntry entry)
    {
        string line = $"[{entry.Level}] {entry.Message}";
        (entry.Level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
        UseFile(() => _file?.WriteLine(line));
    }

    private void UseFile(Action use)
    {
        try
        {
            use();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Log.Warning($"The log cannot be written to {_path}: {error.Message}");
        }
    }
}
