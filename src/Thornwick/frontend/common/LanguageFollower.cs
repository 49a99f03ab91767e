namespace Thornwick.UI;

/// <summary>A view that writes translated texts, and writes them again when the language changes.</summary>
public abstract class LanguageFollower : Behaviour
{
    protected abstract void RefreshTexts();

    protected override void Enabled()
    {
        Localization.changed += RefreshTexts;
        RefreshTexts();
    }

    protected override void Disabled() => Localization.changed -= RefreshTexts;
}
