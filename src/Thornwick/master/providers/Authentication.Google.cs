/*
 * Signs in with Google and keeps the resulting user, whose presence is what isLoggedIn means. Each
 * attempt clears the old user, makes sure that the provider has a configuration, and then sorts
 * the provider's outcome into a user or an error text.
 */
namespace Thornwick;

public static partial class Authentication
{
    public sealed class Google(IGoogleProvider provider)
    {
        GoogleConfiguration? configuration;
        bool initializedGoogleConfig;

        public delegate void GoogleSignCallback(bool successful, GoogleUser? googleUser);

        public GoogleUser? googleUser { get; private set; }

        public bool isLoggedIn => googleUser != null;

        /// <summary>
        /// SignIn comes through here each time, so an id passed earlier to the other overload takes
        /// precedence over the one in the settings.
        /// </summary>
        public void InitializeGoogle() => InitializeGoogle(BasicSettings.instance.googleSigninSettings.webClientID);

        /// <summary>The first id holds for the rest of the run.</summary>
        public void InitializeGoogle(string webClientId)
        {
            if (!initializedGoogleConfig)
            {
                configuration = new GoogleConfiguration(webClientId, requestsIdToken: true, usesGameSignIn: false);
                initializedGoogleConfig = true;
            }

            // A provider that already has a configuration keeps it.
            if (provider.configuration != null) return;

            Log.Info("Initializing GoogleSigin with web client id: " + webClientId);
            Log.Guard(() => provider.configuration = configuration);
        }

        public bool SignInGoogle(GoogleSignCallback callback) => SignIn(silently: false, callback);

        public bool SignInGoogleSilently(GoogleSignCallback callback) => SignIn(silently: true, callback);

        internal void Forget() => (configuration, initializedGoogleConfig, googleUser) = (null, false, null);

        public void SignOut()
        {
            if (!isLoggedIn) return;

            googleUser = null;
            provider.SignOut();
        }

        /// <summary>
        /// The order of the cases matters: an outcome with a failure and no user matches the
        /// failure case first and keeps its details, instead of ending as NoGoogleUserReturned.
        /// Null means success.
        /// </summary>
        static string? ErrorOf(GoogleOutcome outcome) => outcome switch
        {
            { failure: { } failure, serviceStatus: { } status } =>
                $"Signin Failed: :{failure}\n{status}\n{failure.Message}",
            { failure: { } failure } => $"Signin Failed: :{failure}\n",
            { isCancelled: true } => "Signin Cancelled",
            { user: null } => "NoGoogleUserReturned",
            _ => null,
        };

        bool SignIn(bool silently, GoogleSignCallback callback)
        {
            // Cleared first, because the callback below takes isLoggedIn as the outcome of this
            // attempt.
            googleUser = null;
            InitializeGoogle();
            provider.SignIn(silently, outcome =>
            {
                // A silent attempt that finds no returning player also yields an error, so only
                // the failures of other attempts are logged.
                if (ErrorOf(outcome) is not { } error) googleUser = outcome.user;
                else if (!silently) Log.Error(error);
                callback(isLoggedIn, googleUser);
            });
            return true;
        }
    }
}
