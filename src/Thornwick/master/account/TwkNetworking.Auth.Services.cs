using System.Globalization;
using System.Text;
using ZuMasterServerClientModules;

namespace Thornwick;

public static partial class TwkNetworking
{
    public static partial class Auth
    {
        public static Dictionary<string, string> CreateValidationData(GoogleUser googleUser) => new()
        {
            ["service"] = "google",
            ["idtoken"] = googleUser.idToken,
        };

        public static bool RegisterGoogleAccount(
            GoogleUser googleUser, string nickname, RegisterCallbackDelegate callback) =>
            RegisterTokenAccount(CreateValidationData(googleUser), nickname, callback);

        public static bool LoginGoogleAccount(GoogleUser googleUser, LoginCallbackDelegate? callback) =>
            LoginTokenAccount(CreateValidationData(googleUser), callback);

        public static bool ConvertGuestAccountToGoogleAccount(
            GoogleUser googleUser, RegisterCallbackDelegate? callback) =>
            ConvertGuestAccountToTokenAccount(CreateValidationData(googleUser), callback);

        public static Dictionary<string, string> CreateValidationData(FacebookAccessToken accessToken) => new()
        {
            ["service"] = "facebook",
            ["inputToken"] = accessToken.text,
        };

        public static bool RegisterFacebookAccount(
            FacebookAccessToken accessToken, string nickname, RegisterCallbackDelegate callback) =>
            RegisterTokenAccount(CreateValidationData(accessToken), nickname, callback);

        public static bool LoginFacebookAccount(FacebookAccessToken accessToken, LoginCallbackDelegate? callback) =>
            LoginTokenAccount(CreateValidationData(accessToken), callback);

        public static bool ConvertGuestAccountToFacebookAccount(
            FacebookAccessToken accessToken, RegisterCallbackDelegate? callback) =>
            ConvertGuestAccountToTokenAccount(CreateValidationData(accessToken), callback);

        public static Dictionary<string, string> CreateValidationData(
            GameCenterPlayer player, GameCenterSignature signature) => new()
            {
                ["service"] = "gamecenter",
                ["playerId"] = player.id,
                ["publicKeyUrl"] = signature.publicKeyUrl,
                ["timestamp"] = signature.timestamp.ToString(CultureInfo.InvariantCulture),
                ["signature"] = signature.signature,
                ["salt"] = signature.salt,
            };

        public static bool RegisterGameCenterAccount(
            GameCenterPlayer player, GameCenterSignature signature, string nickname,
            RegisterCallbackDelegate callback) =>
            RegisterTokenAccount(CreateValidationData(player, signature), nickname, callback);

        public static bool LoginGameCenterAccount(
            GameCenterPlayer player, GameCenterSignature signature, LoginCallbackDelegate? callback) =>
            LoginTokenAccount(CreateValidationData(player, signature), callback);

        public static bool ConvertGuestAccountToGameCenterAccount(
            GameCenterPlayer player, GameCenterSignature signature, RegisterCallbackDelegate? callback) =>
            ConvertGuestAccountToTokenAccount(CreateValidationData(player, signature), callback);

        public static Dictionary<string, string> CreateValidationData(AppleIDCredential credential) => new()
        {
            ["service"] = "apple",
            ["identityToken"] = Encoding.UTF8.GetString(credential.identityToken),
        };

        public static bool RegisterAppleAccount(
            AppleIDCredential credential, string nickname, RegisterCallbackDelegate callback) =>
            RegisterTokenAccount(CreateValidationData(credential), nickname, callback);

        public static bool LoginAppleAccount(AppleIDCredential credential, LoginCallbackDelegate? callback) =>
            LoginTokenAccount(CreateValidationData(credential), callback);

        public static bool ConvertGuestAccountToAppleAccount(
            AppleIDCredential credential, RegisterCallbackDelegate? callback) =>
            ConvertGuestAccountToTokenAccount(CreateValidationData(credential), callback);
    }
}
