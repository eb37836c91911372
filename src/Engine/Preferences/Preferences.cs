namespace Engine;

/// <summary>
/// Small values kept between launches. They reach the disk soon after a change and at exit. A key that holds another
/// type than the one asked for reads as the default.
/// </summary>
public static class Preferences
{
    /// <summary>Real seconds for which changes gather, so that dragging a slider is not a write a frame.</summary>
    private const float WriteDelay = 0.5f;

    private static PreferenceFile? _file;
    private static Dictionary<string, object> _values = [];
    private static float? _writeAt;

    public static bool HasKey(string key) => _values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (_values.Remove(key))
            NoteChange();
    }

    /// <summary>Writes pending changes now.</summary>
    public static void Flush()
    {
        if (_writeAt is not null)
            _file?.Write(_values);
        _writeAt = null;
    }

    internal static void Open(string dataFolder)
    {
        _file = new PreferenceFile(dataFolder);
        _values = _file.Read();
        _writeAt = null;
    }

    internal static void FlushIfDue()
    {
        if (Time.RealNow >= _writeAt)
            Flush();
    }

    private static T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set(string key, object value)
    {
        if (value.Equals(_values.GetValueOrDefault(key)))
            return;

        _values[key] = value;
        NoteChange();
    }

    private static void NoteChange() => _writeAt ??= Time.RealNow + WriteDelay;
}
