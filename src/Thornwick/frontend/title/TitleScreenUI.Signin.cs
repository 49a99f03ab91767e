using ZuEngine.UI;
using ZuMasterServerClientModules;
using ZuMasterServerUtility;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

public sealed partial class TitleScreenUI
{
    public Button guestModeButton = null!, googleSigninButton = null!, facebookSigninButton = null!;
    public Button gameCenterSigninButton = null!, appleSigninButton = null!;

    string serverIdentifier = "";

    SigninMethod rememberedMethod => SigninPrefs.GetSigninMethod(serverIdentifier);

    /// <summary>Signs in by the remembered method, or offers the buttons when there is none.</summary>
    public void OpenReadyScreen()
    {
        isReady = true;
        serverIdentifier = SigninPrefs.GetServerIdentifier();
        if (SigninPrefs.currentServerInfo is { } server) SetCurrentServerInfo(server);
        // Giving up the tutorial stage comes back here signed in, and a second sign-in could not be sent.
        if (TwkNetworking.Auth.isLoginFinalized)
        {
            OnLoggedIn(TwkNetworking.Auth.userID, TwkNetworking.Auth.nickname);
            return;
        }

        Action? signIn = rememberedMethod switch
        {
            SigninMethod.Guest => SignInGuest,
            SigninMethod.Google => SignInGoogle,
            SigninMethod.Facebook => SignInFacebook,
            SigninMethod.GameCenter => SignInGameCenter,
            SigninMethod.Apple => SignInApple,
            _ => null,
        };
        if (!readyScreen.isActive)
        {
            CloseRegistrationPopup();
            ShowOnly(signIn == null ? readyScreen : null);
        }

        signIn?.Invoke();
    }

    public void SignInGuest()
    {
        if (SigninPrefs.Guest.GetToken(serverIdentifier) is { Length: > 0 } token) DoSignInGuest(token, true);
        else Register(RegistrationType.Guest);
    }

    public void SignInGoogle() => DoSignIn(SigninPlatform.Google);

    public void SignInFacebook() => DoSignIn(SigninPlatform.Facebook);

    public void SignInGameCenter() => DoSignIn(SigninPlatform.GameCenter);

    public void SignInApple() => DoSignIn(SigninPlatform.Apple);

    public void OnFailedToSignIn() => Show(readyScreen);

    public bool ShouldHaveIntroduction()
    {
        var settings = BasicSettings.instance;
        return string.IsNullOrEmpty(TwkNetworking.Auth.nickname)
            || settings.firstCharacterSettings.heroAItem?.IsAvailableToPurchase() == true
            || settings.firstCharacterSettings.heroBItem?.IsAvailableToPurchase() == true
            || !TwkNetworking.Progression.HasProgressionKeyword(settings.tutorialSettings.excludedProgressionKeyword);
    }

    public void OnLoggedIn(uint userID, string nickname) =>
        SceneLoadingManager.LoadScene((ShouldHaveIntroduction() ? introduction : mainMenu).scenePath);

    void BindSigninButtons()
    {
        OnClick(guestModeButton, SignInGuest);
        OnClick(googleSigninButton, SignInGoogle);
        OnClick(facebookSigninButton, SignInFacebook);
        OnClick(gameCenterSigninButton, SignInGameCenter);
        OnClick(appleSigninButton, SignInApple);
        OnClick(registerButton, Register);
        if (!Authentication.gameCenter.IsSupported()) Show(gameCenterSigninButton, false);
        if (!Authentication.apple.IsSupported()) Show(appleSigninButton, false);
    }

    void DoSignInGuest(string guestToken, bool retryIfDuplicateLogin) =>
        LogIn(done => TwkNetworking.Auth.LoginGuestAccount(guestToken, done, 1), retryIfDuplicateLogin,
            onSuccess: () =>
            {
                SigninPrefs.RemberSigninMethod(serverIdentifier, SigninMethod.Guest);
                SigninPrefs.Guest.RememberToken(guestToken, serverIdentifier);
            },
            onRefusal: (error, _) =>
            {
                if (error == LoginError.InvalidCredential)
                {
                    SigninPrefs.ResetSigninMethod(serverIdentifier);
                    SigninPrefs.Guest.ClearToken(serverIdentifier);
                }

                ReportRefusal(error);
            });

    void DoSignIn(SigninPlatform platform)
    {
        var waiting = WaitingTicket.Take($"SignIn{platform.method}");
        bool isStarted = platform.signIn(rememberedMethod == platform.method, success =>
        {
            waiting.Release();
            if (success)
            {
                DoLogIn(platform, tryRegisterIfFail: true);
                return;
            }

            SigninPrefs.ResetSigninMethod(serverIdentifier);
            Tell(TwkMessage.Fail, TwkMessage.FailedToSignIn);
            OnFailedToSignIn();
        });
        waiting.KeepIf(isStarted);
    }

    void DoLogIn(SigninPlatform platform, bool tryRegisterIfFail) => LogIn(platform.logIn, true,
        onSuccess: () => SigninPrefs.RemberSigninMethod(serverIdentifier, platform.method),
        onRefusal: (error, isFirstTry) =>
        {
            if (error is LoginError.InvalidCredential or LoginError.AccountNotFound)
                SigninPrefs.ResetSigninMethod(serverIdentifier);

            if (error == LoginError.AccountNotFound && tryRegisterIfFail && isFirstTry) DoRegister(platform, "");
            else ReportRefusal(error);
        });

    // Success ends here: the facade announces the login once it has fetched the account.
    void LogIn(
        Func<LoginCallbackDelegate, bool> send, bool retryIfDuplicateLogin, Action onSuccess,
        Action<LoginError, bool> onRefusal)
    {
        var waiting = WaitingTicket.Take("SignIn");
        bool isSent = send((success, error, _) =>
        {
            waiting.Release();
            if (success)
            {
                onSuccess();
                return;
            }

            Log.Error(error.ToString());
            if (error == LoginError.DuplicatedLogin && retryIfDuplicateLogin) LogIn(send, false, onSuccess, onRefusal);
            else onRefusal(error, retryIfDuplicateLogin);
        });
        waiting.KeepIf(isSent);
    }

    void ReportRefusal(LoginError error)
    {
        // A lost link fails what was asked over it, after its own dialog, whose answer leads back to the title.
        if (!TwkNetworking.isConnected) return;

        Tell(TwkMessage.FailedToSignIn, TwkMessage.ToMessage(error));
        OnFailedToSignIn();
    }
}
