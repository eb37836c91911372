/*
 * Writes one JSON object per line with the time, the event's name and any parameters. Append
 * serialises a dictionary and leaves the writing to AppendJson.
 */
using Json;

namespace OrvaneKit.Services;

/// <summary>JSON lines in the data folder. A full file becomes the one older file that is kept.</summary>
internal sealed class RecordFile(string name)
{
    public const int MostBytes = 256 * 1024;

    private readonly string _path = Path.Combine(Application.DataFolder, $"{name}.jsonl");
    private bool _hasReportedFailure;

    public void Append(string eventName, Dictionary<string, object?> parameters) =>
        AppendJson(eventName, JsonHelper.ToJson(parameters));

    public void AppendJson(string eventName, string? parametersJson)
    {
        // The text is inserted as it stands, so it must already be valid JSON; null leaves the
        // property out.
        string parameters = parametersJson is null ? "" : $",\"parameters\":{parametersJson}";
        try
        {
            Directory.CreateDirectory(Application.DataFolder);
            // The size is checked before the new line is added, so a file may end up past the
            // limit by that line.
            if (new FileInfo(_path) is { Exists: true, Length: >= MostBytes })
                File.Move(_path, Path.ChangeExtension(_path, ".old.jsonl"), overwrite: true);
            File.AppendAllText(
                _path,
                $"{{\"time\":\"{Time.UtcNow:s}Z\",\"event\":{JsonHelper.ToJson(eventName)}{parameters}}}\n"
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // One warning per instance is enough, while later records are still attempted.
            if (!_hasReportedFailure)
                Log.Warning($"Records cannot be written to {_path}: {error.Message}");
            _hasReportedFailure = true;
        }
    }
}
