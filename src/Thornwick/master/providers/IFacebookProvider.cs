namespace Thornwick;

/// <summary>What the game asks of a Facebook login.</summary>
public interface IFacebookProvider
{
    bool isInitialized { get; }

    bool isLoggedIn { get; }

    void Initialize(Action done);

    void NoteActivation();

    void LogIn(string[] readPermissions, Action<FacebookLoginResult> done);

    /// <summary>Answers with the entries, or with an error text.</summary>
    void Get(string query, Action<IReadOnlyDictionary<string, string>, string?> done);

    void LogOut();
}

public sealed record FacebookAccessToken(string text);

public sealed record FacebookLoginResult(
    FacebookAccessToken? accessToken, bool isCancelled = false, string? error = null);
