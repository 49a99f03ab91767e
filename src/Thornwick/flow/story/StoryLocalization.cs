using ZuEngine.Story;

namespace Thornwick;

/// <summary>Keeps the <see cref="StoryLanguage"/> beside it in the language that the player has chosen.</summary>
public sealed class StoryLocalization : Behaviour
{
    static readonly List<StoryLanguage> localizations = [];

    StoryLanguage localization = null!;

    /// <summary>Takes a language's name, such as "English".</summary>
    public static void SetLanguageCode(string languageCode)
    {
        StoryLanguage.mostRecent = languageCode;
        foreach (var each in localizations) each.language = languageCode;
    }

    protected override void Created() => localizations.Add(localization = Get<StoryLanguage>());

    protected override void Destroyed() => localizations.Remove(localization);
}
