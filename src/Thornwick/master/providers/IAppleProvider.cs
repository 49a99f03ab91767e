namespace Thornwick;

/// <summary>What the game asks of Sign in with Apple.</summary>
public interface IAppleProvider
{
    bool isSupported { get; }

    /// <summary>Answers with a credential of any kind, or with the name of an error code.</summary>
    void SignIn(bool silently, Action<object?, string?> done);

    /// <summary>Delivers the answers that have come in; called once a frame.</summary>
    void Update();
}

public sealed record AppleIDCredential(byte[] identityToken);
