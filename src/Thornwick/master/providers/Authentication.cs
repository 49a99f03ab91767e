namespace Thornwick;

/// <summary>Signs in with outside services, for the credential that the master server checks.</summary>
public static partial class Authentication
{
    static readonly LocalProviders providers = new();

    /// <summary>Made once; a stopped engine takes what they hold, not the wrappers themselves.</summary>
    static Authentication() => Engine.stopped += Forget;

    public static Google google { get; } = new(providers);
    public static Facebook facebook { get; } = new(providers);
    public static GameCenter gameCenter { get; } = new(providers);
    public static Apple apple { get; } = new(providers);

    /// <summary>Game Center has no sign-out.</summary>
    public static void SignOut()
    {
        google.SignOut();
        facebook.SignOut();
        apple.SignOut();
    }

    static void Forget()
    {
        providers.Forget();
        google.Forget();
        facebook.Forget();
        gameCenter.Forget();
        apple.Forget();
    }
}
