namespace OrvaneKit;

/// <summary>Keeps the translations on the system's language.</summary>
public sealed class LanguageSwitcher : Component
{
    /// <summary>Logs every character that the present language uses, for whoever makes its font.</summary>
    public void GetAllSymbolsFromLanguage() =>
        Log.Info(string.Concat(Translations.Texts.Values.SelectMany(text => text).Distinct()));

    protected override void OnFrame() => Translations.Language = Application.SystemLanguage;
}
