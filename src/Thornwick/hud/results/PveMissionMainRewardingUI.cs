using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The stage's rewards, under an experience bar that counts the gain up.</summary>
public sealed class PveMissionMainRewardingUI : RewardingPage
{
    public float xpGainDelay = 1, xpIncreaseTime = 1;
    public Slider xpSlider = null!;
    public Text playerLevelText = null!, playerCurrentXpText = null!, playerMaxXpText = null!, playerXpGainText = null!;
    public ItemDisplay itemReward = null!;

    public void Show(uint playerXpReward, Reward gameEndReward, Action? onClickNext)
    {
        Open(onClickNext);
        StartRoutine(CountUp(playerXpReward));
        itemReward.Refresh(UIHelper.GetInventoryDatas(gameEndReward));
    }

    public void SetPlayerInfo(uint playerLevel, uint playerXp, uint playerMaxXp)
    {
        UIUtility.SetDigitText(playerLevelText, (int)playerLevel + 1);
        UIUtility.SetDigitText(playerCurrentXpText, (int)playerXp);
        UIUtility.SetDigitText(playerMaxXpText, (int)playerMaxXp);
        xpSlider.value = playerMaxXp == 0 ? 1 : (float)playerXp / playerMaxXp;
    }

    /// <summary>Starts from the cached level, which is fetched anew only by the main menu.</summary>
    IEnumerator CountUp(uint gain)
    {
        playerXpGainText.text = $"+{gain} XP";
        var (level, xp) = (TwkNetworking.Player.playerLevelData.level, TwkNetworking.Player.playerLevelData.xp);
        uint maxXp = PlayerDefinition.GetRequiredXpToNextLevel(level);
        SetPlayerInfo(level, xp, maxXp);
        yield return Wait.Seconds(xpGainDelay);

        float xpPerSecond = MathF.Ceiling(gain / xpIncreaseTime);
        for (uint remaining = gain; remaining > 0;)
        {
            uint step = (uint)MathF.Min(remaining, MathF.Ceiling(Clock.deltaTime * xpPerSecond));
            remaining -= step;
            for (xp += step; xp >= maxXp; maxXp = PlayerDefinition.GetRequiredXpToNextLevel(++level)) xp -= maxXp;
            if (level >= PlayerDefinition.MaxLevel)
            {
                SetPlayerInfo(PlayerDefinition.MaxLevel, 0, 0);
                yield break;
            }

            SetPlayerInfo(level, xp, maxXp);
            yield return null;
        }
    }
}
