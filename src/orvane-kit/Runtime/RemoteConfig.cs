/*
 * Answers typed lookups from a table of text flags. The typed getters all go through Get, which
 * returns the caller's default until IsLoaded is set, then tries the cache for that type, and last
 * parses the flag's text and caches a success. Each type has its own cache, so one key can be read
 * as several types. A cached value hides later changes to its flag until the tables are cleared on
 * exit.
 */
using System.Globalization;

namespace OrvaneKit.Remote;

/// <summary>
/// Values set from outside, with the caller's default for whatever is missing. Hits are cached, misses not.
/// </summary>
public static class RemoteConfig
{
    internal static readonly Dictionary<string, string> _flags = [];

    private static readonly Dictionary<string, int> _cachedIntValues = [];
    private static readonly Dictionary<string, string> _cachedStringValues = [];
    private static readonly Dictionary<string, float> _cachedFloatValues = [];
    private static readonly Dictionary<string, float[]> _cachedFloatArrays = [];

    static RemoteConfig() =>
        GameLoop.OnExit(() =>
        {
            IsLoaded = false;
            Array.ForEach<System.Collections.IDictionary>(
                [_flags, _cachedIntValues, _cachedStringValues, _cachedFloatValues, _cachedFloatArrays],
                table => table.Clear()
            );
        });

    public static bool IsLoaded { get; set; }

    public static void Init() => IsLoaded = true;

    public static string GetString(string key, string defaultValue) =>
        Get(key, defaultValue, _cachedStringValues, text => (true, text));

    public static int GetInt(string key, int defaultValue) =>
        Get(
            key,
            defaultValue,
            _cachedIntValues,
            text => (int.TryParse(text, CultureInfo.InvariantCulture, out int value), value),
            "Flag value is not an integer, key: "
        );

    public static float GetFloat(string key, float defaultValue) =>
        Get(key, defaultValue, _cachedFloatValues, ParseFloat, "Flag value is not a float, key: ");

    /// <summary>A part that is no number reads as 0.</summary>
    public static float[] GetFloatArray(string key, string separator, float[] defaultValue) =>
        Get(
            key,
            defaultValue,
            _cachedFloatArrays,
            text => (true, Array.ConvertAll(text.Split(separator), part => ParseFloat(part).Value))
        );

    public static string GetRawFlags() =>
        _flags.Count == 0
            ? "Dictionary is empty."
            : string.Join(",\n", _flags.Select(flag => $"{flag.Key}: {flag.Value}"));

    /// <summary>
    /// A failed TryParse leaves 0 in value, which GetFloatArray relies on: "1;x;3" split at ";"
    /// gives 1, 0 and 3.
    /// </summary>
    private static (bool IsValid, float Value) ParseFloat(string text) =>
        (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value), value);

    private static T Get<T>(
        string key,
        T fallback,
        Dictionary<string, T> cache,
        Func<string, (bool, T)> parse,
        string complaint = ""
    )
    {
        // Returns without caching the default, so the same key gets a real lookup once loading is
        // done.
        if (!IsLoaded)
            return fallback;
        // For arrays this is the same instance each time, so a caller that changes its elements
        // changes later results too.
        if (cache.TryGetValue(key, out T? cached))
            return cached;
        if (_flags.TryGetValue(key, out string? text) && parse(text) is (true, var value))
            return cache[key] = value;

        // A null text means that the flag is missing; otherwise parsing failed. The string and
        // array parsers accept every text, so they pass no complaint.
        Log.Warning((text is null ? "Flag not found, key: " : complaint) + key);
        return fallback;
    }
}
