/*
 * Runs Sign in with Apple on top of a provider that delivers its answers only when Update is
 * called. The first sign-in therefore starts a routine that pumps the provider once a frame, and
 * Forget clears the flag so that it can be started again.
 */
namespace Thornwick;

public static partial class Authentication
{
    public sealed class Apple(IAppleProvider provider)
    {
        bool initialized;

        public delegate void AppleSignCallback(bool successful, AppleIDCredential? appleIDCredential);

        public AppleIDCredential? appleIDCredential { get; private set; }

        public bool isLoggedIn => appleIDCredential != null;

        public bool IsSupported() => provider.isSupported;

        public void InitializeApple()
        {
            // A second routine would pump the provider twice a frame.
            if (initialized) return;

            initialized = true;
            RoutineHandler.StartStaticRoutine(Pump());
        }

        /// <summary>False, and no callback, where the service is not supported.</summary>
        public bool SignInApple(AppleSignCallback callback) => SignIn(silently: false, callback);

        /// <inheritdoc cref="SignInApple"/>
        public bool SignInAppleSilently(AppleSignCallback callback) => SignIn(silently: true, callback);

        /// <summary>
        /// Only the held credential is dropped; the provider is not told, and the pump keeps
        /// running.
        /// </summary>
        public void SignOut() => appleIDCredential = null;

        /// <summary>The engine that pumped the sign-in manager has stopped, so the next sign-in pumps it anew.</summary>
        internal void Forget() => (initialized, appleIDCredential) = (false, null);

        IEnumerator Pump()
        {
            while (true)
            {
                provider.Update();
                yield return null;
            }
        }

        bool SignIn(bool silently, AppleSignCallback callback)
        {
            if (!IsSupported()) return false;

            InitializeApple();
            provider.SignIn(silently, (answer, errorCode) =>
            {
                // A credential of any other kind becomes null here and counts as a failure.
                var credential = answer as AppleIDCredential;
                // A failed attempt keeps an earlier credential, so isLoggedIn can stay true
                // although the callback reports false.
                if (credential != null) appleIDCredential = credential;
                else Log.Error("Apple signin failed: " + (errorCode ?? "failed to obtain credential"));
                callback(credential != null, credential);
            });
            // True means that the request was started; the outcome comes through the callback.
            return true;
        }
    }
}
