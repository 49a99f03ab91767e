using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The first page of the settings: the legal texts and, for guests, the way to account binding.</summary>
public sealed class FrontPageUI : Behaviour
{
    public Entity? accountBindingButton;
    public TextPopUp textPopUp = null!;
    public Button privacyPolicyButton = null!, termsOfUseButton = null!, creditsButton = null!;

    static InfoSettings info => BasicSettings.instance.infoSettings;

    public void ShowText(string text) => textPopUp.Show(text);

    protected override void Created()
    {
        privacyPolicyButton.onClick.Add(() => ShowText(info.privacyPolicy));
        termsOfUseButton.onClick.Add(() => ShowText(info.termsOfUse));
        creditsButton.onClick.Add(() => ShowText(info.credits));
    }

    protected override void Enabled() =>
        Views.Show(accountBindingButton, TwkNetworking.Auth.loginType == LoginType.Guest);
}
