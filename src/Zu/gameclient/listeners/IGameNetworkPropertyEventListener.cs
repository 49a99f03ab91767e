namespace ZuGameClient;

/// <summary>Hears of property changes. A key list is valid only during the call.</summary>
public interface IGameNetworkPropertyEventListener : IGameNetworkEventListener
{
    void OnPlayerPropertyChanged(GamePlayer player, List<string> keys)
    {
    }

    void OnPlayerPropertyRemoved(GamePlayer player, List<string> keys)
    {
    }

    void OnChannelPropertyChanged(GameChannel channel, List<string> keys)
    {
    }

    void OnChannelPropertyRemoved(GameChannel channel, List<string> keys)
    {
    }

    void OnGamePropertyChanged(List<string> keys)
    {
    }

    void OnGamePropertyRemoved(List<string> keys)
    {
    }
}
