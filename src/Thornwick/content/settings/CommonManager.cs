/*
 * Holds the current language and passes a change on to the preferences, both localizations and
 * then the subscribers. Start-up, the property and direct calls all go through SetLanguage.
 */
namespace Thornwick;

/// <summary>The player's language, kept in the preferences.</summary>
public static class CommonManager
{
    const string LanguageKey = "Language";

    static Language current;

    static CommonManager() => Engine.stopped += () => (current, onLanguageChanged) = (default, null);

    public static event Action<Language>? onLanguageChanged;

    public static Language language
    {
        get => current;
        set => SetLanguage(value, forceRefresh: false);
    }

    /// <summary>
    /// The device's language serves until one has been saved. The refresh is forced because the
    /// localizations must be told even if the value equals the initial current.
    /// </summary>
    [RunAtStartup]
    public static void Initialize() =>
        SetLanguage((Language)Preferences.GetInt(LanguageKey, (int)Device.language), forceRefresh: true);

    /// <summary>A language that no source has becomes English.</summary>
    public static void SetLanguage(Language value, bool forceRefresh)
    {
        // Done before the comparison, so choosing Chinese while ChineseSimplified is current
        // changes nothing.
        ConstrainLanguage(ref value);
        if (!forceRefresh && value == current) return;
        // The localization's own spelling of the name is the one handed on.
        string name = Localization.SupportedLanguage(GetLanguageName(value));
        // Name and value change together, so that the saved language matches the one the
        // localizations use.
        if (name == "") (name, value) = ("English", Language.English);

        Preferences.SetInt(LanguageKey, (int)value);
        Localization.language = name;
        StoryLocalization.SetLanguageCode(name);
        // Set before the event, so that a subscriber reading the property sees the new language.
        current = value;
        onLanguageChanged?.Invoke(value);
    }

    public static void ConstrainLanguage(ref Language language)
    {
        if (language == Language.Chinese) language = Language.ChineseSimplified;
    }

    public static string GetLanguageName(Language language) => language.ToString();
}
