using Thornwick.Data;

namespace Thornwick;

/// <summary>Hears of pushed changes to the player's level.</summary>
public interface ITwkNetworkPlayerEventListener : ITwkNetworkEventListener
{
    void OnPlayerLevelDataUpdate(PlayerLevelData playerLevelData) { }
}
