using ZuMasterServerClientModules;
using ZuMasterServerUtility;

namespace Thornwick;

public static partial class TwkNetworking
{
    public static partial class Auth
    {
        /// <summary>What must be fetched before a login counts, each with its name in the log.</summary>
        static readonly (string name, Func<Action<bool>, bool> fetch)[] loginChain =
        [
            ("server local time", Common.RetrieveServerLocalTimeOffset),
            ("player level data", done => Player.RetrievePlayerLevelData((success, _) => done(success))),
            ("inventory data", done => Inventory.RetrieveInventoryData((success, _) => done(success))),
            ("progression keywords", Progression.RetrieveProgressionKeywords),
        ];

        static bool finalizedLogin;

        /// <summary>Whether the caches have been filled for the present login.</summary>
        public static bool isLoginFinalized => isLoggedIn && finalizedLogin;

        public static bool LoginGuestAccount(
            string guestToken, LoginCallbackDelegate? callback, int retryCountIfDuplicateLogin = 1) => Login(
            answer => authModule.LoginGuestAccount(guestToken, answer),
            Remembering(LoginType.Guest, guestToken, null, callback),
            retryCountIfDuplicateLogin);

        public static bool LoginGeneralAccount(
            string username, string password, LoginCallbackDelegate? callback, int retryCountIfDuplicateLogin = 1) =>
                Login(
            answer => authModule.LoginGeneralAccount(username, password, answer),
            Remembering(LoginType.General, "", null, callback),
            retryCountIfDuplicateLogin);

        public static bool LoginTokenAccount(
            Dictionary<string, string> validationData, LoginCallbackDelegate? callback,
            int retryCountIfDuplicateLogin = 1) => Login(
            answer => authModule.LoginTokenAccount(validationData, answer),
            Remembering(LoginType.Token, "", validationData, callback),
            retryCountIfDuplicateLogin);

        static LoginCallbackDelegate Remembering(
            LoginType type, string token, Dictionary<string, string>? validationData,
                LoginCallbackDelegate? callback) =>
            (success, error, user) =>
            {
                if (success) Remember(type, token, validationData);
                callback?.Invoke(success, error, user);
            };

        static bool Login(Func<LoginCallbackDelegate, bool> send, LoginCallbackDelegate completion, int retries) =>
            isConnected && send((success, error, user) =>
            {
                // The server has just thrown the other session out, so a second try gets in.
                bool isRetried =
                    error == LoginError.DuplicatedLogin && retries > 0 && Login(send, completion, retries - 1);
                if (!isRetried) FinalizeLogin(success, error, user, completion);
            });

        static void FinalizeLogin(bool success, LoginError error, AuthUser authUser, LoginCallbackDelegate completion)
        {
            finalizedLogin = false;
            var failedSteps = new List<string>();
            if (success) Fetch(0);
            else completion(false, error, authUser);

            void Fetch(int step)
            {
                if (step == loginChain.Length) EndLogin(failedSteps, authUser, completion);
                else if (!loginChain[step].fetch(Continue)) Continue(false);

                void Continue(bool fetched)
                {
                    if (!fetched) failedSteps.Add(loginChain[step].name);
                    Fetch(step + 1);
                }
            }
        }

        static void EndLogin(List<string> failedSteps, AuthUser user, LoginCallbackDelegate completion)
        {
            if (failedSteps.Count == 0)
            {
                finalizedLogin = true;
                completion(true, LoginError.None, user);
                TwkNetworkingEvents.InvokeOnLoggedInEvent(userID, nickname);
                return;
            }

            foreach (string step in failedSteps) Log.Error($"Failed to retrieve {step}");
            Logout(null);
            completion(false, LoginError.InvalidRequest, user);
        }
    }
}
