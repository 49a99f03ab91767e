using System.Security.Cryptography;
using System.Text;

namespace Thornwick;

/// <summary>
/// Stands in for all four sign-in services, none of which is connected. Each hands out a random secret of its own for
/// this profile, which the local master server takes as the account's token.
/// </summary>
sealed class LocalProviders : IGoogleProvider, IFacebookProvider, IGameCenterProvider, IAppleProvider
{
    const string PlayerID = "local";
    const string PlayerName = "Local Player";

    readonly Queue<Action> appleAnswers = new();

    public GoogleConfiguration? configuration { get; set; }

    public bool isInitialized { get; private set; }

    public bool isLoggedIn { get; private set; }

    public bool isSupported => true;

    public GameCenterPlayer? localPlayer { get; private set; }

    public void SignIn(bool silently, Action<GoogleOutcome> done) => Later(() =>
        done(new GoogleOutcome(SecretOf("google", silently) is { } secret ? new GoogleUser(secret) : null)));

    /// <summary>The secret stays: without it the account could never be reached again.</summary>
    public void SignOut() => Log.Info("Signed out of the local Google provider");

    public void Initialize(Action done) => Later(() =>
    {
        isInitialized = true;
        done();
    });

    public void NoteActivation() => Log.Info("The local Facebook provider is active");

    public void LogIn(string[] readPermissions, Action<FacebookLoginResult> done) => Later(() =>
    {
        isLoggedIn = true;
        done(new FacebookLoginResult(new FacebookAccessToken(SecretOf("facebook"))));
    });

    public void Get(string query, Action<IReadOnlyDictionary<string, string>, string?> done) =>
        Later(() => done(new Dictionary<string, string> { ["id"] = PlayerID, ["name"] = PlayerName }, null));

    public void LogOut() => isLoggedIn = false;

    public void Authenticate(Action<GameCenterPlayer?> done) =>
        Later(() => done(localPlayer = new GameCenterPlayer(PlayerID, PlayerName)));

    public void SignIdentity(Action<GameCenterSignature?> done) => Later(() => done(new GameCenterSignature(
        "", SecretOf("gamecenter"), "", new DateTimeOffset(Clock.utcNow).ToUnixTimeMilliseconds())));

    public void SignIn(bool silently, Action<object?, string?> done) => appleAnswers.Enqueue(() =>
    {
        if (SecretOf("apple", silently) is { } secret)
            done(new AppleIDCredential(Encoding.UTF8.GetBytes(secret)), null);
        else done(null, "NoCredential");
    });

    public void Update()
    {
        while (appleAnswers.TryDequeue(out var answer)) Log.Guard(answer);
    }

    /// <summary>Back to a fresh start; the secrets live in the preferences, which are not this object's.</summary>
    public void Forget()
    {
        configuration = null;
        (isInitialized, isLoggedIn, localPlayer) = (false, false, null);
        appleAnswers.Clear();
    }

    static string KeyOf(string service) => $"ProviderSecret #{service}#";

    /// <summary>A silent sign-in finds only a returning player.</summary>
    static string? SecretOf(string service, bool silently) =>
        silently && !Preferences.Has(KeyOf(service)) ? null : SecretOf(service);

    static string SecretOf(string service)
    {
        if (ProtectedPreferences.Load(KeyOf(service)) is { Length: > 0 } known) return known;

        string secret = RandomNumberGenerator.GetHexString(64);
        ProtectedPreferences.Save(KeyOf(service), secret);
        return secret;
    }

    /// <summary>Callers show that they are waiting only once the call has returned.</summary>
    static void Later(Action answer)
    {
        RoutineHandler.StartStaticRoutine(NextFrame());

        IEnumerator NextFrame()
        {
            yield return null;
            answer();
        }
    }
}
