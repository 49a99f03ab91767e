using AssetBundles;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>What every front-end screen does to its widgets, any of which a scene may leave out.</summary>
static class Views
{
    public static void Show(Entity? view, bool isShown = true)
    {
        if (view != null) view.isActive = isShown;
    }

    public static void Show(Component? view, bool isShown = true) => Show(view.OrNull()?.entity, isShown);

    public static void Show(Entity[] views, bool isShown)
    {
        foreach (var view in views) Show(view, isShown);
    }

    public static void Write(Text? label, string? text)
    {
        if (label != null && text != null) label.text = text;
    }

    /// <summary>Translates a term, and puts the number in place of its "{0}".</summary>
    public static string Counted(string term, int number) => Localization.Translate(term).Replace("{0}", $"{number}");

    /// <summary>Without a sprite the image is switched off.</summary>
    public static void Draw(Image image, Sprite? sprite) => (image.sprite, image.enabled) = (sprite, sprite != null);

    public static Sprite? SpriteOf(BundleSpriteAssetReferenceProxy? proxy) =>
        proxy is { assigned: true } ? proxy.asset : null;

    public static void OnClick(Button? button, Action action) => button.OrNull()?.onClick.Add(action);

    /// <summary>For list items, which come back from their pool with the last element's listener.</summary>
    public static void OnlyOnClick(Button button, Action? action)
    {
        button.onClick.Clear();
        if (action != null) button.onClick.Add(action);
    }

    public static void WhenSwitchedOn(Toggle toggle, Action action) => toggle.onChanged.Add(isOn =>
    {
        if (isOn) action();
    });

    public static void Opens(Button? button, MainMenuPanelType panel) =>
        OnClick(button, () => MainMenuManager.instance!.OpenPanel(panel));

    public static void ClosesPopUp(Button button) => OnClick(button, () => MainMenuManager.instance!.ClosePopUpPanel());

    public static void Play(AudioType sound) => SFXManager.instance.OrNull()?.Play(sound);

    /// <summary>Shows the scene's confirm dialog.</summary>
    public static void Tell(string title, string text, Action? then = null) =>
        InGameHelper.confirmDialog.OrNull()?.Show(title, text, _ => then?.Invoke());

    /// <summary>Shows the scene's yes/no dialog.</summary>
    public static void Ask(string title, string question, Action onYes) =>
        InGameHelper.yesNoDialog.OrNull()?.Show(title, question, isYes =>
        {
            if (isYes) onYes();
        });
}
