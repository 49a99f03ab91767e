using ZuMasterServerClientModules;
using ZuMasterServerUtility;

namespace Thornwick;

public static partial class TwkNetworking
{
    /// <summary>Accounts. An operation that returns false has sent nothing, and will not call back.</summary>
    public static partial class Auth
    {
        public static AuthModule authModule => twkClient.authModule;

        public static bool isLoggedIn => authModule.isLoggedIn;

        public static uint userID => isLoggedIn ? authModule.currentUser.userID : uint.MaxValue;

        public static string nickname => isLoggedIn ? authModule.currentUser.nickname : "Guest";

        /// <summary>Like the two credentials, it outlasts a logout, so that a reconnect can sign in again.</summary>
        public static LoginType loginType { get; private set; }

        public static string? guestToken { get; private set; }

        public static Dictionary<string, string>? tokenValidationData { get; private set; }

        public static bool Logout(LogoutCallbackDelegate? callback) => isConnected && authModule.Logout(callback);

        public static bool RegisterGuestAccount(string nickname, RegisterGuestAccountCallbackDelegate callback) =>
            SendIf(isConnected, () => authModule.RegisterGuestAccount(nickname, callback));

        public static bool RegisterGeneralAccount(
            string username, string password, string email, string nickname, RegisterCallbackDelegate callback) =>
            SendIf(isConnected, () => authModule.RegisterGeneralAccount(username, password, email, nickname, callback));

        public static bool RegisterTokenAccount(
            Dictionary<string, string> validationData, string nickname, RegisterCallbackDelegate callback) =>
            SendIf(isConnected, () => authModule.RegisterTokenAccount(validationData, nickname, callback));

        public static bool ConvertGuestAccountToGeneralAccount(
            string username, string password, string email, RegisterCallbackDelegate? callback) =>
            SendIf(isConnected && loginType == LoginType.Guest, () => authModule.ConvertGuestAccountToGeneralAccount(
                guestToken!, username, password, email, Converted(LoginType.General, null, callback)));

        public static bool ConvertGuestAccountToTokenAccount(
            Dictionary<string, string> validationData, RegisterCallbackDelegate? callback) =>
            SendIf(isConnected && loginType == LoginType.Guest, () => authModule.ConvertGuestAccountToTokenAccount(
                guestToken!, validationData, Converted(LoginType.Token, validationData, callback)));

        public static bool ChangeNickname(string newNickname, ChangeNicknameCallbackDelegate callback) =>
            isSignedIn && authModule.ChangeNickname(newNickname, callback);

        internal static void Initialize()
        {
            Remember(LoginType.None, null, null);
            authModule.onLoggedOut += () =>
            {
                // Of a lost connection the listeners hear only the disconnection.
                if (isConnected) TwkNetworkingEvents.InvokeOnLoggedOutEvent();
            };
        }

        static RegisterCallbackDelegate Converted(
            LoginType type, Dictionary<string, string>? validationData, RegisterCallbackDelegate? callback) =>
            (success, error) =>
            {
                if (success) Remember(type, "", validationData);
                callback?.Invoke(success, error);
            };

        static void Remember(LoginType type, string? token, Dictionary<string, string>? validationData) =>
            (loginType, guestToken, tokenValidationData) = (type, token, validationData);
    }
}
