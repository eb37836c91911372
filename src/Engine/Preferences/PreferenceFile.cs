using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>The preferences on disk: <c>{ "Coins": { "int": "40" } }</c>. It is only ever replaced whole.</summary>
internal sealed class PreferenceFile(string folder)
{
    private readonly string _path = Path.Combine(folder, "preferences.json");

    // A file that could be neither read nor set aside may hold the player's progress.
    private bool _mustNotReplace;
    private bool _hasReportedFailure;

    public Dictionary<string, object> Read()
    {
        if (!File.Exists(_path))
            return [];

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            return document
                .RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => Parse(entry.Value));
        }
        catch (Exception error)
            when (IsFileError(error)
                || error
                    is JsonException
                        or FormatException
                        or OverflowException
                        or InvalidOperationException
                        or ArgumentException
            )
        {
            SetAside(error);
            return [];
        }
    }

    public void Write(Dictionary<string, object> values)
    {
        if (_mustNotReplace)
            return;

        try
        {
            Directory.CreateDirectory(folder);
            string temporary = _path + ".new";
            using (var stream = File.Create(temporary))
            {
                Serialize(values, stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception error) when (IsFileError(error))
        {
            if (!_hasReportedFailure)
                Log.Warning($"Preferences cannot be saved to {_path}: {error.Message}");
            _hasReportedFailure = true;
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static object Parse(JsonElement entry)
    {
        JsonProperty typed = entry.EnumerateObject().Single();
        string text = typed.Value.GetString() ?? throw new FormatException("A value is missing");
        return typed.Name switch
        {
            "int" => (object)int.Parse(text, CultureInfo.InvariantCulture),
            "float" => float.Parse(text, CultureInfo.InvariantCulture),
            "text" => text,
            _ => throw new FormatException($"There is no type named {typed.Name}"),
        };
    }

    private static void Serialize(Dictionary<string, object> values, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach ((string key, object value) in values)
        {
            json.WriteStartObject(key);
            json.WriteString(
                value switch
                {
                    int => "int",
                    float => "float",
                    _ => "text",
                },
                Convert.ToString(value, CultureInfo.InvariantCulture)
            );
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    private void SetAside(Exception cause)
    {
        string aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{_path}.damaged-{n}")
            .First(path => !Path.Exists(path));
        try
        {
            File.Move(_path, aside);
            Log.Warning($"{_path} is damaged ({cause.Message}). It was set aside as {aside}; starting with defaults");
        }
        catch (Exception error) when (IsFileError(error))
        {
            _mustNotReplace = true;
            Log.Warning($"{_path} can be neither read nor set aside ({error.Message}); playing on without saving");
        }
    }
}
