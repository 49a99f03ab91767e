/*
 * Converts a guest account by way of an outside sign-in. After the player confirms, ConvertTo
 * signs in on the chosen platform and then asks the server to convert the guest. HandleResult
 * reports a failure, or updates the stored sign-in data and returns to the front page.
 */
using ZuEngine.UI;
using ZuMasterServerUtility;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>The settings page that turns a guest account into one of an outside service.</summary>
public sealed class AccountBinding : Behaviour
{
    /// <summary>
    /// How many characters Mask leaves readable at the end: a ten-character token becomes six
    /// asterisks and its last four characters.
    /// </summary>
    const int ShownCharacters = 4;

    public SettingsUI settingsUI = null!;
    public Text? guestTokenText;
    public Button? googleButton, facebookButton, gameCenterButton, appleButton;

    /// <summary>
    /// Must be set before HandleResult, which stores it as the method to remember.
    /// </summary>
    SigninMethod boundMethod;

    /// <summary>Enough of a token to tell accounts apart, and too little to sign in with.</summary>
    public static string Mask(string token) =>
        token[Math.Max(0, token.Length - ShownCharacters)..].PadLeft(token.Length, '*');

    public void ConvertToGoogleAccount() => ConvertTo(SigninPlatform.Google);

    public void ConvertToFacebookAccount() => ConvertTo(SigninPlatform.Facebook);

    public void ConvertToGameCenterAccount() => ConvertTo(SigninPlatform.GameCenter);

    public void ConvertToAppleAccount() => ConvertTo(SigninPlatform.Apple);

    public void HandleResult(bool success, RegisterError error)
    {
        // A failure leaves the remembered method and the guest token as they were, so the guest
        // can still sign in.
        if (!success)
        {
            Tell(TwkMessage.Fail, TwkMessage.ToMessage(error));
            return;
        }

        // With the guest method still remembered, the next start would register a new, empty account.
        string server = SigninPrefs.GetServerIdentifier();
        SigninPrefs.RemberSigninMethod(server, boundMethod);
        SigninPrefs.Guest.ClearToken(server);
        Tell(TwkMessage.Confirm, TwkMessage.AccountBindingSuccessful, Back);
    }

    public void Back() => settingsUI.OpenFrontPage();

    protected override void Created()
    {
        OnClick(googleButton, ConvertToGoogleAccount);
        OnClick(facebookButton, ConvertToFacebookAccount);
        OnClick(gameCenterButton, ConvertToGameCenterAccount);
        OnClick(appleButton, ConvertToAppleAccount);
        if (!Authentication.gameCenter.IsSupported()) Show(gameCenterButton, false);
        if (!Authentication.apple.IsSupported()) Show(appleButton, false);
        Write(guestTokenText, Mask(TwkNetworking.Auth.guestToken ?? ""));
    }

    void ConvertTo(SigninPlatform platform) => Ask(TwkMessage.Confirm, TwkMessage.AreYouSureQuestion, () =>
    {
        string requester = $"ConvertTo{platform.method}";
        var waiting = WaitingTicket.Take(requester);
        waiting.KeepIf(platform.signIn(false, isSignedIn =>
        {
            // The sign-in's hold ends here, before any message or the second request.
            waiting.Release();
            if (!isSignedIn)
            {
                Tell(TwkMessage.Fail, TwkMessage.FailedToSignIn);
                return;
            }

            bool isSent = platform.convertGuest((success, error) =>
            {
                waiting.Release();
                boundMethod = platform.method;
                HandleResult(success, error);
            });
            // The conversion is a second wait, held only if the request was sent. It uses the same
            // requester name because the answer releases it through the first ticket.
            if (isSent) WaitingTicket.Take(requester);
        }));
    });
}
