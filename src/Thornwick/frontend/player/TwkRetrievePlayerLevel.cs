/*
 * Shows the level and the progress toward the next one, both written by OnPlayerLevelDataUpdate,
 * which Refresh calls with the stored data.
 */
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
        // Levels count from zero, so level 0 is shown as 1.
        levelText.text = $"{level + 1}";
        // At the top level the bar is full and no requirement is looked up. Below it, 50 xp of a
        // required 200 gives 0.25.
        xpSlider.value = level >= PlayerDefinition.MaxLevel
            ? 1
            : Math.Clamp((float)playerLevelData.xp / PlayerDefinition.GetRequiredXpToNextLevel(level), 0, 1);
    }

    protected override void Refresh() => OnPlayerLevelDataUpdate(TwkNetworking.Player.playerLevelData);
}
