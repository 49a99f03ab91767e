/*
 * Asks for the listed channels at the first tick if the network is ready by then, and again
 * whenever the local player's registration is reported, until this component is destroyed.
 */
namespace ZuGameClient;

/// <summary>Joins its channels as soon as the local player is registered.</summary>
public sealed class NetworkAutoJoinChannel : Behaviour, IGameNetworkConnectionEventListener
{
    public uint[] channels = [];

    public void OnLocalPlayerRegistered() => JoinChannels();

    protected override void FirstTick()
    {
        if (GameNetworking.isReady) JoinChannels();
        GameNetworking.RegisterEventListener(this);
    }

    protected override void Destroyed() => GameNetworking.UnregisterEventListener(this);

    void JoinChannels()
    {
        foreach (uint channelID in channels)
        {
            // A join still under way counts too, so a second call does not repeat the request.
            if (GameNetworking.IsInChannel(channelID, includeJoiningOrLeaving: true)) continue;

            Log.Info($"Join Channel: {channelID}");
            GameNetworking.JoinChannel(channelID);
        }
    }
}
