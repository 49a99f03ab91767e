namespace Thornwick;

/// <summary>Pumps the master-server client once a frame, and disconnects it when the game ends.</summary>
public sealed class TwkNetworkBehaviour : Behaviour
{
    public static TwkNetworkBehaviour? instance { get; private set; }

    [RunAtStartup]
    public static void Initialize()
    {
        if (instance != null) return;

        instance = new Entity("TWK Network Behaviour").Add<TwkNetworkBehaviour>();
        instance.entity.KeepAcrossScenes();
    }

    protected override void Tick() => TwkNetworking.Update();

    protected override void Destroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        TwkNetworking.DisconnectFromServer();
    }
}
