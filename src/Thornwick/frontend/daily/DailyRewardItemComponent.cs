/*
 * Draws one calendar day from its number and the current day: at current day 3, days 1 to 3 are
 * marked claimed, day 4 shows the next mark in place of its label, and day 5 shows only its label.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One day of the calendar.</summary>
public sealed class DailyRewardItemComponent : RewardItemComponent
{
    public Text daysText = null!;
    public Entity nextMark = null!, claimedMark = null!;

    public void Init(int day, int currentDay, DailyReward reward)
    {
        daysText.text = $"{day} Days";
        claimedMark.isActive = currentDay >= day;
        nextMark.isActive = day == currentDay + 1;
        daysText.entity.isActive = !nextMark.isActive;
        Init(reward.currencyAmount, reward.consumableAmount, [.. reward.items]);
    }

    public override void Init(RewardItem rewardItem)
    {
        base.Init(rewardItem);
        countText.text = $"x {rewardItem.count}";
    }
}
