namespace Thornwick;

/// <summary>Signs in with outside services, for the credential that the master server checks.</summary>
public static partial class Authentication
{
    static Authentication()
    {
        SetUp();
        Engine.stopped += SetUp;
    }

    public static Google google { get; private set; } = null!;
    public static Facebook facebook { get; private set; } = null!;
    public static GameCenter gameCenter { get; private set; } = null!;
    public static Apple apple { get; private set; } = null!;

    /// <summary>Game Center has no sign-out.</summary>
    public static void SignOut()
    {
        google.SignOut();
        facebook.SignOut();
        apple.SignOut();
    }

    static void SetUp()
    {
        var providers = new LocalProviders();
        google = new Google(providers);
        facebook = new Facebook(providers);
        gameCenter = new GameCenter(providers);
        apple = new Apple(providers);
    }
}
