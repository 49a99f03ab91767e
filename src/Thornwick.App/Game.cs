namespace Thornwick.App;

/// <summary>Joins engine, built-in content and back end into the running game.</summary>
public static class Game
{
    public const string Title = "Thornwick";

    /// <summary>Starts the engine in an empty scene, with the built-in content open.</summary>
    public static void Start(Host host, string contentFolder, Uri backEnd)
    {
        StoredTypes.Register(typeof(ContentLayout).Assembly);
        SecureStore.keeperForProfile = folder => new ProfileKeyRing(folder);
        Engine.Start(host);
        UseBackEnd(backEnd);
        BuiltIn.Open(ContentLayout.ShippedFolder(contentFolder));
    }

    /// <summary>Has the game reach the back end there, as from now.</summary>
    public static void UseBackEnd(Uri backEnd) =>
        WebRequest.Redirect(ContentLayout.BackEndAddress, backEnd.AbsoluteUri);

    /// <summary>Loads the first scene and runs the game's load-time initialisers.</summary>
    public static void Launch() =>
        Engine.Launch(ContentLayout.FirstScene, typeof(ZuUtility.ZuMath).Assembly, typeof(ContentLayout).Assembly);
}
