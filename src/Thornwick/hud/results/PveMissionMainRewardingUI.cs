/*
 * Shows the end reward at once while a routine counts the experience up from the cached level.
 * CountUp keeps its own copy of level and experience, moves it a step each frame, and writes it
 * out through SetPlayerInfo; the cached data is only read. The next button is bound without
 * waiting for the count to end.
 */
using System.Globalization;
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
        Open();
        StartRoutine(CountUp(playerXpReward));
        itemReward.Refresh(UIHelper.GetInventoryDatas(gameEndReward), resetScroll: true);
        BindNext(onClickNext);
    }

    public void SetPlayerInfo(uint playerLevel, uint playerXp, uint playerMaxXp)
    {
        // Levels are stored from zero, so a stored 4 reads 5.
        playerLevelText.text = Digits(playerLevel + 1);
        playerCurrentXpText.text = Digits(playerXp);
        playerMaxXpText.text = Digits(playerMaxXp);
        // A maximum of zero gives a full bar instead of a division by zero; the level cap uses
        // this.
        xpSlider.value = playerMaxXp == 0 ? 1 : (float)playerXp / playerMaxXp;
    }

    static string Digits(uint value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Starts from the cached level, which is fetched anew only by the main menu.</summary>
    IEnumerator CountUp(uint playerXpGain)
    {
        playerXpGainText.text = "+" + Digits(playerXpGain) + " XP";
        var (playerLevel, playerXp) =
            (TwkNetworking.Player.playerLevelData.level, TwkNetworking.Player.playerLevelData.xp);
        uint playerMaxXp = PlayerDefinition.GetRequiredXpToNextLevel(playerLevel);
        SetPlayerInfo(playerLevel, playerXp, playerMaxXp);
        yield return Wait.Seconds(xpGainDelay);

        uint remainingXp = playerXpGain;
        uint xpIncreaseRate = (uint)MathF.Ceiling(playerXpGain / xpIncreaseTime);
        while (remainingXp != 0)
        {
            // Rounding up gives at least one point whenever time has passed, and the minimum stops
            // the count at the exact gain. With 120 XP over one second, a frame of 0.02 seconds
            // gives 2.4, so 3 points.
            uint step = (uint)MathF.Min(remainingXp, MathF.Ceiling(Clock.deltaTime * xpIncreaseRate));
            remainingXp -= step;
            playerXp += step;
            // What is left over carries into the next level: 90 points plus a step of 30, where
            // 100 are needed, leave 20.
            while (playerXp >= playerMaxXp)
            {
                playerLevel++;
                playerXp -= playerMaxXp;
                playerMaxXp = PlayerDefinition.GetRequiredXpToNextLevel(playerLevel);
            }

            SetPlayerInfo(playerLevel, playerXp, playerMaxXp);

            // Several levels can pass in a frame, and the master server stops at the cap.
            if (playerLevel >= PlayerDefinition.MaxLevel)
            {
                // Zero of zero draws the full bar, and the rest of the gain is not counted.
                SetPlayerInfo(PlayerDefinition.MaxLevel, 0, 0);
                yield break;
            }

            yield return null;
        }
    }
}
