namespace Thornwick;

/// <summary>What the game asks of a Google sign-in. Every provider answers on the main loop.</summary>
public interface IGoogleProvider
{
    GoogleConfiguration? configuration { get; set; }

    void SignIn(bool silently, Action<GoogleOutcome> done);

    void SignOut();
}

public sealed record GoogleConfiguration(string webClientId, bool requestsIdToken, bool usesGameSignIn);

public sealed record GoogleUser(string idToken);

/// <param name="serviceStatus">Set when the failure came from the service itself.</param>
public sealed record GoogleOutcome(
    GoogleUser? user, bool isCancelled = false, Exception? failure = null, string? serviceStatus = null);
