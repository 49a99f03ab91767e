/*
 * Describes each outside account service as a set of values and functions, so that TitleScreenUI
 * can run one registration flow for all of them. signIn reaches the service and leaves a
 * credential in its wrapper; register and convertGuest then read that credential at the moment of
 * the call. Without it they return false and send nothing, so signIn has to come first.
 */
using ZuMasterServerClientModules;
using static Thornwick.Authentication;
using static Thornwick.TwkNetworking.Auth;

namespace Thornwick.UI;

/// <summary>
/// One outside account service, so that its sign-in, registering and binding are each written once. The requests use
/// the credential that the service's wrapper kept from its last sign-in, and cannot be sent without one.
/// </summary>
sealed class SigninPlatform
{
    public static readonly SigninPlatform Google = new()
    {
        method = SigninMethod.Google,
        registrationType = RegistrationType.Google,
        bindingMethod = AccountBindingMethod.Google,
        signIn = (silently, done) => silently
            ? google.SignInGoogleSilently((success, _) => done(success))
            : google.SignInGoogle((success, _) => done(success)),
        register = (name, done) => google.googleUser is { } user && RegisterGoogleAccount(user, name, done),
        convertGuest = done => google.googleUser is { } user && ConvertGuestAccountToGoogleAccount(user, done),
    };

    /// <summary>
    /// Has no silent variant: the flag is ignored, and the same sign-in runs either way.
    /// </summary>
    public static readonly SigninPlatform Facebook = new()
    {
        method = SigninMethod.Facebook,
        registrationType = RegistrationType.Facebook,
        bindingMethod = AccountBindingMethod.Facebook,
        signIn = (_, done) => facebook.SignInFacebook((success, _) => done(success)),
        register = (name, done) => facebook.accessToken is { } token && RegisterFacebookAccount(token, name, done),
        convertGuest = done => facebook.accessToken is { } token && ConvertGuestAccountToFacebookAccount(token, done),
    };

    /// <summary>
    /// Needs both the player and the signature; if either is null, nothing is sent. The silent flag
    /// is ignored here too.
    /// </summary>
    public static readonly SigninPlatform GameCenter = new()
    {
        method = SigninMethod.GameCenter,
        registrationType = RegistrationType.GameCenter,
        bindingMethod = AccountBindingMethod.GameCenter,
        signIn = (_, done) => gameCenter.SignInGameCenter((success, _, _) => done(success)),
        register = (name, done) => gameCenter is { player: { } player, signature: { } signature }
            && RegisterGameCenterAccount(player, signature, name, done),
        convertGuest = done => gameCenter is { player: { } player, signature: { } signature }
            && ConvertGuestAccountToGameCenterAccount(player, signature, done),
    };

    public static readonly SigninPlatform Apple = new()
    {
        method = SigninMethod.Apple,
        registrationType = RegistrationType.Apple,
        bindingMethod = AccountBindingMethod.Apple,
        signIn = (silently, done) => silently
            ? apple.SignInAppleSilently((success, _) => done(success))
            : apple.SignInApple((success, _) => done(success)),
        register = (name, done) => apple.appleIDCredential is { } proof && RegisterAppleAccount(proof, name, done),
        convertGuest = done => apple.appleIDCredential is { } proof && ConvertGuestAccountToAppleAccount(proof, done),
    };

    public required SigninMethod method { get; init; }
    /// <summary>
    /// Lets a refused registration be started again through TitleScreenUI.Register.
    /// </summary>
    public required RegistrationType registrationType { get; init; }
    /// <summary>
    /// Names the service in the registration analytics.
    /// </summary>
    public required AccountBindingMethod bindingMethod { get; init; }

    /// <summary>Signs in at the service itself, silently where asked and possible.</summary>
    public required Func<bool, Action<bool>, bool> signIn { get; init; }

    /// <summary>
    /// Takes the nickname and the callback. A missing credential cuts the expression short, so the
    /// result is false and the callback is not handed on; the caller must then clean up itself, as
    /// KeepWaitingIf does.
    /// </summary>
    public required Func<string, RegisterCallbackDelegate, bool> register { get; init; }
    /// <summary>
    /// Follows the same rule as register, but takes no nickname.
    /// </summary>
    public required Func<RegisterCallbackDelegate, bool> convertGuest { get; init; }
}
