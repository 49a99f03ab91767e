using Thornwick.Data;
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows the player's level and the way to the next.</summary>
public sealed class TwkRetrievePlayerLevel : AccountView, ITwkNetworkPlayerEventListener
{
    public Text levelText = null!;
    public Slider xpSlider = null!;

    public void OnPlayerLevelDataUpdate(PlayerLevelData playerLevelData)
    {
        uint level = playerLevelData.level;
        levelText.text = $"{level + 1}";
        xpSlider.value = level >= PlayerDefinition.MaxLevel
            ? 1
            : Math.Clamp((float)playerLevelData.xp / PlayerDefinition.GetRequiredXpToNextLevel(level), 0, 1);
    }

    /// <summary>
    /// Asks as well as shows, since the server holds back the push of a stage's experience until the result page has
    /// counted it up, and home may be reached before any other request has released it.
    /// </summary>
    protected override void Refresh()
    {
        OnPlayerLevelDataUpdate(TwkNetworking.Player.playerLevelData);
        TwkNetworking.Player.RetrievePlayerLevelData((success, data) =>
        {
            if (success && isLive) OnPlayerLevelDataUpdate(data);
        });
    }
}
