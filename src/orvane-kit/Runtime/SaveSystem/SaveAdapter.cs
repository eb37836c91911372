/*
 * Forwards every read and write straight to Preferences, so no value is held here and no call has
 * to come before another. Booleans have no storage form of their own: they go through the integer
 * methods as 1 and 0.
 */
namespace OrvaneKit.SaveSystem;

/// <summary>The preference store as the game's saved progress uses it. It needs no loading.</summary>
public static class SaveAdapter
{
    public static bool IsLoaded => true;

    public static int AvailableSpace => int.MaxValue;

    public static void Init() { }

    public static int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    /// <summary>
    /// Only a stored 1 reads as true, so a 2 under the same key would read as false. The default
    /// travels as 1 or 0 and is turned back by the same comparison.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static void RemoveKey(string key)
    {
        Preferences.DeleteKey(key);
        // Removal is flushed at once, whereas the setters here do not call Flush.
        Preferences.Flush();
    }

    /// <summary>Does nothing: this store is never wiped.</summary>
    public static void DeleteSaves() { }

    public static string GetRawSaveText() => "The preference store cannot list its keys and values.";
}
