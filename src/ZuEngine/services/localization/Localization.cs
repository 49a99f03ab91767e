namespace ZuEngine;

/// <summary>
/// Turns terms into texts of the current language. Where sources disagree, the one loaded last holds.
/// </summary>
public static class Localization
{
    const string FirstLanguage = nameof(Language.English);

    static readonly List<LocalizationSource> sources = [];
    static readonly Dictionary<string, string> texts = [];
    static string currentLanguage = FirstLanguage;

    static Localization() => Engine.stopped += () =>
    {
        sources.Clear();
        texts.Clear();
        (currentLanguage, changed) = (FirstLanguage, null);
    };

    /// <summary>Raised when the language or the sources have changed, so that texts on show can follow.</summary>
    public static event Action? changed;

    /// <summary>A name such as "English".</summary>
    public static string language
    {
        get => currentLanguage;
        set
        {
            if (value == currentLanguage) return;

            currentLanguage = value;
            Refresh();
        }
    }

    /// <summary>The names of the languages that some source has.</summary>
    public static IEnumerable<string> languages => sources.SelectMany(source => source.languages).Distinct();

    /// <summary>The sources' own spelling of the language; empty when none of them has it.</summary>
    public static string SupportedLanguage(string name) =>
        languages.FirstOrDefault(each => each.Equals(name, StringComparison.OrdinalIgnoreCase), "");

    /// <summary>Empty for an unknown term.</summary>
    public static string Find(string? term) => texts.GetValueOrDefault(term ?? "", "");

    /// <summary>
    /// Like <see cref="Find"/>, in any language. It searches, so it is for the odd line and not for every frame.
    /// </summary>
    public static string FindIn(string languageName, string term) => sources
        .SelectMany(source => source.entries
            .Where(entry => entry.term == term)
            .Select(entry => entry.texts.ElementAtOrDefault(Array.IndexOf(source.languages, languageName))))
        .LastOrDefault(text => text != null) ?? "";

    /// <summary>An unknown term stands for itself.</summary>
    public static string Translate(string? term) => Find(term) is { Length: > 0 } text ? text : term ?? "";

    public static void AddSource(LocalizationSource source)
    {
        sources.Remove(source);
        sources.Add(source);
        Refresh();
    }

    public static void RemoveSource(LocalizationSource source)
    {
        if (sources.Remove(source)) Refresh();
    }

    /// <summary>Reads the sources anew.</summary>
    public static void Refresh()
    {
        texts.Clear();
        foreach (var source in sources)
        {
            int column = Array.IndexOf(source.languages, language);
            if (column < 0) continue;

            foreach (var entry in source.entries.Where(entry => column < entry.texts.Length))
                texts[entry.term] = entry.texts[column];
        }

        foreach (var handler in Delegate.EnumerateInvocationList(changed)) Log.Guard(handler);
    }
}
