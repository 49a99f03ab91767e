using ZuNet;

namespace Thornwick;

/// <summary>A state's own payload for the other peers: write it, then send it once.</summary>
public readonly record struct StateSyncMessage(GameFlowState state, ZuGameClient.NetworkObjectEvent syncEvent)
{
    public NetBuffer netBuffer => syncEvent.netBuffer;

    public void Send() => syncEvent.Send();
}
