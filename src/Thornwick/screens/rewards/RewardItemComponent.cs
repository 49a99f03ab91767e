/*
 * Reduces a reward of several possible gains to one icon and count. The wider Init overloads wrap
 * each gain in a RewardItem, in the order that sets its priority, and ShowFirst passes the first
 * that exists to the single-item Init, which alone writes to the widgets.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows the first gain of a reward: a currency, else a consumable, else an item.</summary>
public class RewardItemComponent : Behaviour
{
    public Image frameImage = null!, rewardImage = null!;
    public Text countText = null!;

    public virtual void Init(RewardItem rewardItem)
    {
        rewardImage.sprite = rewardItem.icon;
        // A count of 1 or less shows no text, while 3 shows x3.
        countText.text = rewardItem.count < 2 ? "" : $"x{rewardItem.count}";
    }

    public void Init(Reward reward) => ShowFirst(
    [
        new RewardItem(reward.currencyGain),
        .. (reward.consumableGain ?? []).Select(amount => new RewardItem(amount)),
        .. (reward.itemGain ?? []).Select(record => new RewardItem(record)),
    ]);

    /// <summary>
    /// Unlike the gains of a Reward, neither collection may be null here.
    /// </summary>
    public void Init(
        CurrencyAmount currencyAmount, List<ConsumableItemAmount> consumables, GameItem[] items) =>
        ShowFirst(
        [
            new RewardItem(currencyAmount),
            .. consumables.Select(amount => new RewardItem(amount)),
            .. items.Select(item => new RewardItem(item)),
        ]);

    void ShowFirst(List<RewardItem> gains)
    {
        if (gains.Find(gain => gain.isExist) is { } first) Init(first);
    }
}
