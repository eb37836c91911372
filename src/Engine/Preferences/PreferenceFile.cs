using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>The preferences on disk: <c>{ "Coins": { "int": "40" } }</c>. It is only ever replaced whole.</summary>
internal sealed class PreferenceFile(string folder)
{
    private const NumberStyles StrictFloat =
        NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    private readonly string _path = Path.Combine(folder, "preferences.json");

    // A file that could be neither read nor set aside may hold the player's progress.
    private bool _mustNotReplace;
    private bool _hasReportedFailure;

    /// <summary>
    /// Every entry that reads. A file with any that does not is set aside, and what was kept is saved in its place,
    /// so that one bad entry costs only itself.
    /// </summary>
    public Dictionary<string, object> Read()
    {
        if (Directory.Exists(_path))
        {
            _hasReportedFailure = true;
            Log.Warning($"Preferences cannot be saved: {_path} is a folder");
            return [];
        }

        if (!File.Exists(_path))
            return [];

        Dictionary<string, object> values = [];
        int dropped = 0;
        string? damage = null;
        try
        {
            // Entry by entry, so that a file cut short still gives what stands before the cut.
            var reader = new Utf8JsonReader(WithoutByteOrderMark(File.ReadAllBytes(_path)));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("It does not hold an object");

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? name = Decode(ref reader);
                string shown = name ?? Encoding.UTF8.GetString(reader.ValueSpan);
                reader.Read();
                using var entry = JsonDocument.ParseValue(ref reader);
                string fault = name is null ? "its name is not readable text" : "it is there twice";
                object? value = name is null || values.ContainsKey(name) ? null : Parse(entry.RootElement, out fault);
                if (value is not null)
                {
                    values[name!] = value;
                    continue;
                }

                dropped++;
                Log.Warning($"Preference {shown} in {_path} is dropped: {fault}");
            }
        }
        catch (Exception error)
        {
            // Whatever the bytes, the game starts: a file that cannot be read is damage, not a fault of the game.
            damage = error.Message;
        }

        if (damage is not null || dropped > 0)
        {
            SetAside(damage ?? (dropped == 1 ? "an entry does not read" : $"{dropped} entries do not read"), values);
        }

        return values;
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

    /// <summary>The text of the reader's string, or null where its bytes or escapes are not text.</summary>
    private static string? Decode(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <returns>The value, or null with the reason in <paramref name="fault"/>.</returns>
    private static object? Parse(JsonElement entry, out string fault)
    {
        try
        {
            return ParseText(entry, out fault);
        }
        catch (InvalidOperationException)
        {
            // What the reader passed as well-formed may still hold bytes or escapes that are not text.
            fault = "it is not readable text";
            return null;
        }
    }

    private static object? ParseText(JsonElement entry, out string fault)
    {
        fault = "it is not one typed value";
        if (entry.ValueKind != JsonValueKind.Object || entry.GetPropertyCount() != 1)
            return null;

        JsonProperty typed = entry.EnumerateObject().Single();
        string? text = typed.Value.ValueKind == JsonValueKind.String ? typed.Value.GetString() : null;
        fault = typed.Name is "int" or "float" or "text"
            ? $"{typed.Value.GetRawText()} is not a {typed.Name}"
            : $"there is no type named {typed.Name}";
        return (typed.Name, text) switch
        {
            (_, null) => null,
            ("int", _)
                when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int whole) =>
                whole,
            ("float", _)
                when float.TryParse(text, StrictFloat, CultureInfo.InvariantCulture, out float real)
                    && float.IsFinite(real) => real,
            ("text", _) => text,
            _ => null,
        };
    }

    private static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> contents) =>
        contents.StartsWith("\uFEFF"u8) ? contents[3..] : contents;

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

    /// <summary>
    /// Keeps the damaged file under another name. What was read from it replaces it, so that a kill at any moment
    /// leaves the damaged file in one place or the other.
    /// </summary>
    private void SetAside(string cause, Dictionary<string, object> kept)
    {
        string aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{_path}.damaged-{n}")
            .First(path => !Path.Exists(path));
        try
        {
            File.Copy(_path, aside);
            string what = kept.Count == 1 ? "1 entry is" : $"{kept.Count} entries are";
            Log.Warning($"{_path} is damaged ({cause}). It was set aside as {aside}; {what} kept");
            if (kept.Count > 0)
                Write(kept);
            else
                File.Delete(_path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            _mustNotReplace = true;
            Log.Warning($"{_path} can be neither read nor set aside ({error.Message}); playing on without saving");
        }
    }
}
