namespace ZuGameClient;

/// <summary>Hears of joins, leaves and changes of master. Players who were there first are not announced.</summary>
public interface IGameNetworkChannelEventListener : IGameNetworkEventListener
{
    void OnMasterPlayerChanged(GameChannel channel, GamePlayer masterPlayer)
    {
    }

    void OnJoinedChannel(GameChannel channel)
    {
    }

    void OnLeftChannel(GameChannel channel)
    {
    }

    void OnPlayerJoinned(GameChannel channel, GamePlayer player)
    {
    }

    void OnPlayerLeft(GameChannel channel, GamePlayer player)
    {
    }
}
