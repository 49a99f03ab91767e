/*
 * Signs the player in to the account server once the link is up, in two phases. OpenReadyScreen
 * picks the method remembered for the current server, or leaves the choice to the buttons. For the
 * four platform services, DoSignIn runs the service's own sign-in, and DoSignInWithCredential then
 * passes the credential to DoLogIn; guests skip that phase and go straight to LogIn with a stored
 * token. LogIn sends the request, holds a waiting ticket meanwhile and retries once on a duplicate
 * login. Success updates SigninPrefs, while refusals either lead to registration or bring the
 * ready screen back.
 */
using ZuEngine.UI;
using ZuMasterServerClientModules;
using ZuMasterServerUtility;
using static Thornwick.Authentication;
using static Thornwick.TwkNetworking.Auth;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

public sealed partial class TitleScreenUI
{
    public Button guestModeButton = null!, googleSigninButton = null!, facebookSigninButton = null!;
    public Button gameCenterSigninButton = null!, appleSigninButton = null!;

    /// <summary>
    /// Key for what SigninPrefs keeps per server, set by OpenReadyScreen before any sign-in runs.
    /// The DoSignIn methods take it as an argument, so a callback that comes late still writes
    /// under the server it was started for.
    /// </summary>
    string serverIdentifier = "";

    /// <summary>
    /// Read from the preferences on each use, so a ResetSigninMethod after a failure already counts
    /// at the next click.
    /// </summary>
    SigninMethod rememberedMethod => SigninPrefs.GetSigninMethod(serverIdentifier);

    /// <summary>Signs in by the remembered method, or offers the buttons when there is none.</summary>
    public void OpenReadyScreen()
    {
        // Makes LateTick move the logo to its ready place.
        isReady = true;
        serverIdentifier = SigninPrefs.GetServerIdentifier();
        if (SigninPrefs.currentServerInfo is { } server) SetCurrentServerInfo(server);
        // Giving up the tutorial stage comes back here signed in, and a second sign-in could not be sent.
        if (TwkNetworking.Auth.isLoginFinalized)
        {
            OnLoggedIn(TwkNetworking.Auth.userID, TwkNetworking.Auth.nickname);
            return;
        }

        // Null means that nothing is remembered for this server, and the player has to choose from
        // the buttons.
        Action? signIn = rememberedMethod switch
        {
            SigninMethod.Guest => SignInGuest,
            SigninMethod.Google => SignInGoogle,
            SigninMethod.Facebook => SignInFacebook,
            SigninMethod.GameCenter => SignInGameCenter,
            SigninMethod.Apple => SignInApple,
            _ => null,
        };
        // When the ready screen is already up, the registration popup and the screens stay as they
        // are.
        if (!readyScreen.isActive)
        {
            CloseRegistrationPopup();
            // With a remembered method all three screens are hidden while it runs;
            // OnFailedToSignIn brings the ready screen back if it fails.
            ShowOnly(signIn == null ? readyScreen : null);
        }

        // Comes after the switch of screens, so that a failure reported at once is not hidden
        // again by ShowOnly.
        signIn?.Invoke();
    }

    public void SignInGuest()
    {
        // A missing and an empty token both lead to registration. DoSignInGuest clears a token
        // that the server calls invalid, so the next click on the guest button registers too.
        if (SigninPrefs.Guest.GetToken(serverIdentifier) is { Length: > 0 } token)
            DoSignInGuest(token, serverIdentifier, true);
        else
            Register(RegistrationType.Guest);
    }

    public void SignInGoogle()
    {
        // Only a remembered method is tried silently. If that fails, DoSignIn forgets the method,
        // and the next click takes the interactive branch.
        if (rememberedMethod == SigninMethod.Google) DoSignInGoogleSilently(serverIdentifier, true);
        else DoSignInGoogle(serverIdentifier, true);
    }

    public void SignInFacebook() => DoSignInFacebook(serverIdentifier, true);

    public void SignInGameCenter() => DoSignInGameCenter(serverIdentifier, true);

    public void SignInApple()
    {
        // The same rule as for Google: silent while Apple is remembered, interactive after a
        // failure has cleared it.
        if (rememberedMethod == SigninMethod.Apple) DoSignInAppleSilently(serverIdentifier, true);
        else DoSignInApple(serverIdentifier, true);
    }

    public void OnFailedToSignIn() => Show(readyScreen);

    public bool ShouldHaveIntroduction()
    {
        var settings = BasicSettings.instance;
        // One true condition is enough. A hero item that is not set gives null, which is not equal
        // to true, so it does not call for the introduction. For example, a player with a nickname
        // and both heroes owned still gets it while the progression keyword is missing.
        return string.IsNullOrEmpty(TwkNetworking.Auth.nickname)
            || settings.firstCharacterSettings.heroAItem?.IsAvailableToPurchase() == true
            || settings.firstCharacterSettings.heroBItem?.IsAvailableToPurchase() == true
            || !TwkNetworking.Progression.HasProgressionKeyword(settings.tutorialSettings.excludedProgressionKeyword);
    }

    /// <summary>
    /// Reached from the login event and directly from OpenReadyScreen when the login is already
    /// finalized.
    /// </summary>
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
        // Services that the device does not support lose their button; the click handlers bound
        // above do no harm while it is hidden.
        if (!Authentication.gameCenter.IsSupported()) Show(gameCenterSigninButton, false);
        if (!Authentication.apple.IsSupported()) Show(appleSigninButton, false);
    }

    /// <summary>
    /// Has no platform phase, as the stored token is itself the credential. Both preferences are
    /// written only after the server has accepted it.
    /// </summary>
    void DoSignInGuest(string guestToken, string serverIdentifier, bool retryIfDuplicateLogin) =>
        LogIn(done => LoginGuestAccount(guestToken, done, 1), retryIfDuplicateLogin,
            onSuccess: () =>
            {
                SigninPrefs.RemberSigninMethod(serverIdentifier, SigninMethod.Guest);
                SigninPrefs.Guest.RememberToken(guestToken, serverIdentifier);
            },
            onRefusal: (error, _) =>
            {
                // Only an invalid token is forgotten. After any other error it is kept, since it
                // is what leads back to the same guest account.
                if (error == LoginError.InvalidCredential)
                {
                    SigninPrefs.ResetSigninMethod(serverIdentifier);
                    SigninPrefs.Guest.ClearToken(serverIdentifier);
                }

                ReportRefusal(error);
            });

    /// <summary>
    /// The overloads with a silently flag behind them start the platform phase; those of the same
    /// name that take a credential, further down, start the login phase.
    /// </summary>
    void DoSignInGoogle(string serverIdentifier, bool retryIfDuplicateLogin) =>
        DoSignIn(SigninPlatform.Google, silently: false, serverIdentifier, retryIfDuplicateLogin);

    void DoSignInGoogleSilently(string serverIdentifier, bool retryIfDuplicateLogin) =>
        DoSignIn(SigninPlatform.Google, silently: true, serverIdentifier, retryIfDuplicateLogin);

    void DoSignInFacebook(string serverIdentifier, bool retryIfDuplicateLogin) =>
        DoSignIn(SigninPlatform.Facebook, silently: false, serverIdentifier, retryIfDuplicateLogin);

    void DoSignInGameCenter(string serverIdentifier, bool retryIfDuplicateLogin) =>
        DoSignIn(SigninPlatform.GameCenter, silently: false, serverIdentifier, retryIfDuplicateLogin);

    void DoSignInApple(string serverIdentifier, bool retryIfDuplicateLogin) =>
        DoSignIn(SigninPlatform.Apple, silently: false, serverIdentifier, retryIfDuplicateLogin);

    void DoSignInAppleSilently(string serverIdentifier, bool retryIfDuplicateLogin) =>
        DoSignIn(SigninPlatform.Apple, silently: true, serverIdentifier, retryIfDuplicateLogin);

    /// <summary>
    /// Login phase: wraps the request in a delegate, so that LogIn can send the same credential a
    /// second time.
    /// </summary>
    void DoSignInGoogle(
        GoogleUser user, string serverIdentifier, bool retryIfDuplicateLogin, bool tryRegisterIfFail) => DoLogIn(
        SigninPlatform.Google, done => LoginGoogleAccount(user, done), serverIdentifier, retryIfDuplicateLogin,
        tryRegisterIfFail);

    void DoSignInFacebook(
        FacebookAccessToken accessToken, string serverIdentifier, bool retryIfDuplicateLogin,
        bool tryRegisterIfFail) => DoLogIn(
        SigninPlatform.Facebook, done => LoginFacebookAccount(accessToken, done), serverIdentifier,
        retryIfDuplicateLogin, tryRegisterIfFail);

    /// <summary>
    /// Needs both the player and the signature, which DoSignInWithCredential checks together.
    /// </summary>
    void DoSignInGameCenter(
        GameCenterPlayer player, GameCenterSignature signature, string serverIdentifier, bool retryIfDuplicateLogin,
        bool tryRegisterIfFail) => DoLogIn(
        SigninPlatform.GameCenter, done => LoginGameCenterAccount(player, signature, done), serverIdentifier,
        retryIfDuplicateLogin, tryRegisterIfFail);

    void DoSignInApple(
        AppleIDCredential credential, string serverIdentifier, bool retryIfDuplicateLogin, bool tryRegisterIfFail) =>
        DoLogIn(
            SigninPlatform.Apple, done => LoginAppleAccount(credential, done), serverIdentifier,
            retryIfDuplicateLogin, tryRegisterIfFail);

    /// <summary>The platform phase: the service's own sign-in, then the login with what it returned.</summary>
    void DoSignIn(SigninPlatform platform, bool silently, string serverIdentifier, bool retryIfDuplicateLogin)
    {
        // Taken before the platform call, so that the callback has a ticket to release even if it
        // runs at once. Whether the call started is then handed to KeepIf.
        var waiting = WaitingTicket.Take($"SignIn{platform.method}");
        bool isStarted = platform.signIn(silently, success =>
        {
            waiting.Release();
            if (success)
            {
                // The credential is read from the wrapper only now, after its sign-in has reported
                // success.
                DoSignInWithCredential(platform, serverIdentifier, retryIfDuplicateLogin, tryRegisterIfFail: true);
                return;
            }

            // Forgetting the method makes the next visit offer the buttons instead of repeating a
            // sign-in that has just failed.
            SigninPrefs.ResetSigninMethod(serverIdentifier);
            Tell(TwkMessage.Fail, TwkMessage.FailedToSignIn);
            OnFailedToSignIn();
        });
        waiting.KeepIf(isStarted);
    }

    /// <summary>With the credential that the service's wrapper kept from its sign-in; without one, nothing.</summary>
    void DoSignInWithCredential(
        SigninPlatform platform, string serverIdentifier, bool retryIfDuplicateLogin, bool tryRegisterIfFail)
    {
        if (platform == SigninPlatform.Google && google.googleUser is { } user)
            DoSignInGoogle(user, serverIdentifier, retryIfDuplicateLogin, tryRegisterIfFail);
        else if (platform == SigninPlatform.Facebook && facebook.accessToken is { } accessToken)
            DoSignInFacebook(accessToken, serverIdentifier, retryIfDuplicateLogin, tryRegisterIfFail);
        else if (platform == SigninPlatform.GameCenter
                 && gameCenter is { player: { } player, signature: { } signature })
            DoSignInGameCenter(player, signature, serverIdentifier, retryIfDuplicateLogin, tryRegisterIfFail);
        else if (platform == SigninPlatform.Apple && apple.appleIDCredential is { } credential)
            DoSignInApple(credential, serverIdentifier, retryIfDuplicateLogin, tryRegisterIfFail);
    }

    /// <summary>
    /// Common end of the four platform logins. It differs from the guest login in that an unknown
    /// account can lead to registration.
    /// </summary>
    void DoLogIn(
        SigninPlatform platform, Func<LoginCallbackDelegate, bool> send, string serverIdentifier,
        bool retryIfDuplicateLogin, bool tryRegisterIfFail) => LogIn(send, retryIfDuplicateLogin,
        onSuccess: () => SigninPrefs.RemberSigninMethod(serverIdentifier, platform.method),
        onRefusal: (error, isFirstTry) =>
        {
            // These two errors mean that the remembered method cannot work as it stands. Others,
            // such as a duplicate login, leave it in place for the next attempt.
            if (error is LoginError.InvalidCredential or LoginError.AccountNotFound)
                SigninPrefs.ResetSigninMethod(serverIdentifier);

            // isFirstTry is the retry flag that LogIn passes on: true for the first request, false
            // for the repeat. An account not found on the repeat is therefore reported and not
            // registered.
            if (error == LoginError.AccountNotFound && tryRegisterIfFail && isFirstTry)
                Register(platform.registrationType);
            else
                ReportRefusal(error);
        });

    // Success ends here: the facade announces the login once it has fetched the account.
    void LogIn(
        Func<LoginCallbackDelegate, bool> send, bool retryIfDuplicateLogin, Action onSuccess,
        Action<LoginError, bool> onRefusal)
    {
        // Each attempt takes its own ticket, and the callback releases it before anything else, so
        // a retry never runs under the old one.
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
            // The flag limits the retry to one. A first call with true that meets DuplicatedLogin
            // sends again with false; a second DuplicatedLogin then fails the test and reaches
            // onRefusal with false.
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
        // Needed after an automatic sign-in, which has left all three screens hidden.
        OnFailedToSignIn();
    }
}
