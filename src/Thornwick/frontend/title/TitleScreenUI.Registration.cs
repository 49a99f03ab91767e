/*
 * Registers a new account, as a guest or through an outside service, and signs in with it at once.
 * Register picks the path by type; each path takes a waiting ticket, sends its request and ends
 * the wait either in the callback or, if nothing was sent, in KeepWaitingIf. A refusal is reported
 * with a dialog that offers another try.
 */
using ZuEngine.UI;
using ZuMasterServerUtility;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

public sealed partial class TitleScreenUI
{
    public Entity? registrationPopup;
    public TextInput? nicknameField;
    public Button? registerButton;
    public RegistrationType registrationType;

    /// <summary>
    /// An unset name field counts as an empty nickname.
    /// </summary>
    public void Register() => Register(registrationType, nicknameField.OrNull()?.text ?? "");

    /// <summary>Without a nickname: the introduction asks for one.</summary>
    public void Register(RegistrationType registrationType) => Register(registrationType, "");

    public void Register(RegistrationType registrationType, string nickname)
    {
        switch (registrationType)
        {
            case RegistrationType.Google:
                DoRegisterGoogle(nickname);
                break;
            case RegistrationType.GameCenter:
                DoRegisterGameCenter(nickname);
                break;
            case RegistrationType.Facebook:
                DoRegisterFacebook(nickname);
                break;
            case RegistrationType.Apple:
                DoRegisterApple(nickname);
                break;
            // Guest lands here, as does any value without a case of its own.
            default:
                DoRegisterGuest(nickname);
                break;
        }
    }

    public void CloseRegistrationPopup() => Show(registrationPopup, false);

    void DoRegisterGuest(string nickname)
    {
        // Taken before the request because the callback captures it and has to release it.
        var waiting = WaitingTicket.Take("RegisterGuest");
        KeepWaitingIf(waiting, TwkNetworking.Auth.RegisterGuestAccount(nickname, (success, guestToken, error) =>
        {
            EndRegistration(waiting);
            if (success)
            {
                // The token is expected to be present on success, hence the null-forgiving mark.
                DoSignInGuest(guestToken!, serverIdentifier, true);
                AnalyticsManager.LogRegistration(serverIdentifier, AccountBindingMethod.Guest);
                return;
            }

            ReportRefusal(error, () => DoRegisterGuest(""));
            // Only the guest path also reports a failed sign-in; DoRegister leaves it at the
            // refusal.
            OnFailedToSignIn();
        }));
    }

    void DoRegisterGoogle(string nickname) => DoRegister(SigninPlatform.Google, nickname);

    void DoRegisterFacebook(string nickname) => DoRegister(SigninPlatform.Facebook, nickname);

    void DoRegisterGameCenter(string nickname) => DoRegister(SigninPlatform.GameCenter, nickname);

    void DoRegisterApple(string nickname) => DoRegister(SigninPlatform.Apple, nickname);

    /// <summary>With the credential that the service's wrapper kept from its last sign-in.</summary>
    void DoRegister(SigninPlatform platform, string nickname)
    {
        var waiting = WaitingTicket.Take($"Register{platform.method}");
        KeepWaitingIf(waiting, platform.register(nickname, (success, error) =>
        {
            EndRegistration(waiting);
            if (success)
            {
                // Registering is switched off as a fallback, since a failed sign-in would
                // otherwise lead straight back here.
                DoSignInWithCredential(platform, serverIdentifier, true, tryRegisterIfFail: false);
                AnalyticsManager.LogRegistration(serverIdentifier, platform.bindingMethod);
                return;
            }

            // Tries again without the nickname that was just refused.
            ReportRefusal(error, () => Register(platform.registrationType));
        }));
    }

    /// <summary>
    /// A request that was not sent brings no callback to end the wait, so it is ended here. For a
    /// sent one the ticket stays until the callback.
    /// </summary>
    void KeepWaitingIf(WaitingTicket waiting, bool isSent)
    {
        if (!isSent) EndRegistration(waiting);
    }

    /// <summary>
    /// Closes the popup on success and refusal alike.
    /// </summary>
    void EndRegistration(WaitingTicket waiting)
    {
        waiting.Release();
        CloseRegistrationPopup();
    }

    static void ReportRefusal(RegisterError error, Action tryAgain)
    {
        // Logged even when the link is lost and no dialog follows.
        Log.Error(error.ToString());

        // As a login's refusal: a lost link has a dialog of its own.
        if (TwkNetworking.isConnected) Tell(TwkMessage.FailedToRegister, TwkMessage.ToMessage(error), tryAgain);
    }
}
