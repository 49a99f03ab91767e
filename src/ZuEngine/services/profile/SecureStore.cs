namespace ZuEngine;

/// <summary>Turns secrets into texts that are safe to keep in the preferences, and back.</summary>
public interface ISecretKeeper
{
    string Protect(string secret);

    /// <summary>Null when the text has been altered, or was protected with another profile's key.</summary>
    string? Reveal(string protectedText);
}

/// <summary>
/// Encrypts secrets with a key that is kept apart from the preferences, where only this user can read it. The platform
/// supplies the cipher through <see cref="keeperForProfile"/>, which outlasts <see cref="Engine.stopped"/>.
/// </summary>
public static class SecureStore
{
    static ISecretKeeper? keeper;

    static SecureStore() => Engine.stopped += () => keeper = null;

    /// <summary>Opens the keys of the profile folder that it is given.</summary>
    public static Func<string, ISecretKeeper>? keeperForProfile { get; set; }

    /// <summary>A text that is safe to keep in the preferences.</summary>
    public static string Protect(string secret) => Open().Protect(secret);

    /// <summary>Null when the text has been altered, or was protected with another profile's key.</summary>
    public static string? Reveal(string protectedText) => Open().Reveal(protectedText);

    static ISecretKeeper Open() => keeper ??= keeperForProfile?.Invoke(Engine.host.profileFolder)
        ?? throw new InvalidOperationException("No platform has supplied a way to keep secrets");
}
