namespace Engine;

/// <summary>Texts by key. A language is a folder of JSON files under <c>assets/translations/</c>.</summary>
public static class Translations
{
    private const string Folder = "translations";
    private const string DefaultLanguage = "en";

    private static readonly HashSet<string> Missed = [];
    private static Dictionary<string, string> _texts = [];
    private static string? _requested;

    static Translations() =>
        GameLoop.OnExit(() =>
        {
            (LanguageChanged, _requested) = (null, null);
            Missed.Clear();
        });

    public static IEnumerable<string> Languages =>
        Directory.GetDirectories(Assets.PathOf(Folder)).Select(folder => Path.GetFileName(folder)).Order();

    /// <summary>Two letters. Asking for a language that the game lacks gives English.</summary>
    public static string Language
    {
        get;
        set
        {
            if (value == _requested)
                return;

            string language =
                Directory.Exists(Assets.PathOf($"{Folder}/{value}")) && value != "" ? value : DefaultLanguage;
            _texts = TextsOf(language);
            Missed.Clear();
            field = language;
            _requested = value;
            LanguageChanged?.Invoke();
        }
    } = DefaultLanguage;

    /// <summary>Every text of the present language.</summary>
    public static IReadOnlyDictionary<string, string> Texts => _texts;

    public static event Action? LanguageChanged;

    /// <summary>Raised for each key asked for in vain, so that checks can find untranslated texts.</summary>
    public static event Action<string>? KeyMissed;

    /// <summary>The text, with the key itself as the fallback. Each key that is missing is logged once.</summary>
    public static string Get(string key) => Get(key, key);

    public static string Get(string key, string fallback)
    {
        if (_texts.TryGetValue(key, out string? text))
            return text;

        if (Missed.Add(key))
            Log.Warning($"There is no {Language} text for the key \"{key}\"");
        KeyMissed?.Invoke(key);
        return fallback;
    }

    public static Dictionary<string, string> TextsOf(string language) => Assets.Shared($"{Folder}/{language}", Read);

    private static Dictionary<string, string> Read(string folder)
    {
        if (!Directory.Exists(Assets.PathOf(folder)))
            throw new AssetException(folder, "is missing");

        Dictionary<string, string> texts = [];
        foreach (string path in Directory.GetFiles(Assets.PathOf(folder), "*.json").Order())
        {
            string asset = $"{folder}/{Path.GetFileName(path)}";
            foreach ((string key, string text) in Assets.ReadJson<Dictionary<string, string>>(asset))
            {
                if (!texts.TryAdd(key, text))
                    throw new AssetException(asset, $"repeats the key \"{key}\"");
            }
        }

        return texts;
    }
}
