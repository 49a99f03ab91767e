/*
 * Takes a supported language apart into the text on show and the language value kept for later
 * reading.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One selectable language.</summary>
public sealed class LanguageLabel : Behaviour
{
    public Text langugageText = null!;

    public Language langauage { get; private set; }

    public void Setup(SupportedLanguage supportedLanguage) => (langugageText.text, langauage) = supportedLanguage;
}
