/*
 * Logs in through the Facebook provider, initializing it first if needed. The path runs from
 * SignInFacebook, through OnInitialized on first use, to LogIn, which reports the result and
 * separately asks for the profile. The token is set before the callback, but the id, name and
 * email are filled in only when OnProfile is answered.
 */
namespace Thornwick;

public static partial class Authentication
{
    public sealed class Facebook(IFacebookProvider provider)
    {
        public delegate void FacebookLoginCallback(bool successful, FacebookLoginResult? result);

        /// <summary>The profile arrives some time after the login's callback.</summary>
        public string userId { get; private set; } = "";
        public string username { get; private set; } = "";
        public string email { get; private set; } = "";

        public FacebookAccessToken? accessToken { get; private set; }

        public bool isLoggedIn => provider.isLoggedIn;

        public bool SignInFacebook(FacebookLoginCallback callback)
        {
            if (provider.isInitialized) LogIn(callback);
            else provider.Initialize(() => OnInitialized(callback));
            // Always true; failures, including a failed initialization, reach the caller only
            // through the callback.
            return true;
        }

        internal void Forget() => (userId, username, email, accessToken) = ("", "", "", null);

        public void SignOut()
        {
            if (isLoggedIn) provider.LogOut();
        }

        void OnInitialized(FacebookLoginCallback callback)
        {
            // The completion carries no result of its own, so the provider is asked again whether
            // it is ready.
            if (!provider.isInitialized)
            {
                Log.Info("Failed to Initialize the Facebook SDK");
                callback(false, null);
                return;
            }

            provider.NoteActivation();
            LogIn(callback);
        }

        void LogIn(FacebookLoginCallback callback) => provider.LogIn(["public_profile", "email"], result =>
        {
            // The result must be free of cancellation and error, and the provider itself must also
            // report a login.
            bool successful = !result.isCancelled && string.IsNullOrEmpty(result.error) && isLoggedIn;
            if (successful)
            {
                provider.Get("/me?fields=id,name,email", OnProfile);
                accessToken = result.accessToken;
            }

            callback(successful, result);
        });

        void OnProfile(IReadOnlyDictionary<string, string> profile, string? error)
        {
            if (!string.IsNullOrEmpty(error))
            {
                Log.Info(error);
                // The login still stands; only the profile fields keep their earlier values.
                return;
            }

            // A missing entry becomes an empty string; the local provider, for one, sends no
            // email.
            userId = profile.GetValueOrDefault("id", "");
            username = profile.GetValueOrDefault("name", "");
            email = profile.GetValueOrDefault("email", "");
        }
    }
}
