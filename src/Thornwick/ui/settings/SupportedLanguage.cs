namespace Thornwick.UI;

/// <summary>A language that the options offer, with its name in itself.</summary>
public record struct SupportedLanguage(string languageName, Language language)
{
    public string languageName = languageName;
    public Language language = language;
}
