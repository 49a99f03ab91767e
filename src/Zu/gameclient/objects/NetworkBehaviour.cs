using ZuClient;
using ZuNet;

namespace ZuGameClient;

/// <summary>
/// A component of a <see cref="NetworkObject"/>. It hears the room's notifications while that is enabled.
/// </summary>
public abstract class NetworkBehaviour : Behaviour,
    IGameNetworkConnectionEventListener, IGameNetworkChannelEventListener, IGameNetworkPropertyEventListener
{
    NetworkObject? _networkObject;

    /// <summary>The one on this entity or its nearest ancestor, looked up again once that is destroyed.</summary>
    public NetworkObject networkObject =>
        _networkObject != null ? _networkObject : _networkObject = FindInParents<NetworkObject>()!;

    public bool isMine => networkObject is { isMine: true };

    public bool isMasterPlayer => networkObject is { isMasterPlayer: true };

    /// <summary>
    /// Whether there is unsent state. It may be asked more than once a tick, and must change nothing.
    /// </summary>
    public virtual bool IsNetworkDirty() => false;

    public virtual void ClearNetworkDirty()
    {
    }

    /// <summary>The object is registered and active.</summary>
    public virtual void OnNetworkInstantiated()
    {
    }

    /// <summary>Writes the whole state, dirty or not: one dirty behaviour sends all those of its object.</summary>
    public virtual void OnNetworkSerialize(NetBuffer buffer)
    {
    }

    /// <summary>Must read exactly what <see cref="OnNetworkSerialize"/> writes.</summary>
    public virtual void OnNetworkDeserialize(NetBuffer buffer)
    {
    }

    /// <summary>The network is removing the object. A scene unload does not run this.</summary>
    public virtual void OnNetworkDestroy()
    {
    }

    public virtual void OnChannelChanged(uint channelID)
    {
    }

    public virtual void OnOwnerChanged(GamePlayer? owner)
    {
    }

    public virtual void OnConnected()
    {
    }

    public virtual void OnDisconnected(string? reason)
    {
    }

    public virtual void OnConnectionStatusChanged(ConnectionStatus status)
    {
    }

    public virtual void OnLocalPlayerRegistered()
    {
    }

    public virtual void OnFailedToRegisterLocalPlayer(string reason)
    {
    }

    public virtual void OnMasterPlayerChanged(GameChannel channel, GamePlayer masterPlayer)
    {
    }

    public virtual void OnJoinedChannel(GameChannel channel)
    {
    }

    public virtual void OnLeftChannel(GameChannel channel)
    {
    }

    public virtual void OnPlayerJoinned(GameChannel channel, GamePlayer player)
    {
    }

    public virtual void OnPlayerLeft(GameChannel channel, GamePlayer player)
    {
    }

    public virtual void OnPlayerPropertyChanged(GamePlayer player, List<string> keys)
    {
    }

    public virtual void OnPlayerPropertyRemoved(GamePlayer player, List<string> keys)
    {
    }

    public virtual void OnChannelPropertyChanged(GameChannel channel, List<string> keys)
    {
    }

    public virtual void OnChannelPropertyRemoved(GameChannel channel, List<string> keys)
    {
    }

    public virtual void OnGamePropertyChanged(List<string> keys)
    {
    }

    public virtual void OnGamePropertyRemoved(List<string> keys)
    {
    }
}
