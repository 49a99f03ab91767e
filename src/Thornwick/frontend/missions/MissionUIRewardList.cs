/*
 * Gathers a mission's currencies, consumables and items into one sequence of RewardItem for
 * MissionPartList to show.
 */
namespace Thornwick.UI;

public sealed class MissionUIRewardList : MissionPartList<RewardItem, RewardItemComponent>
{
    /// <summary>
    /// Rewards keep this order, and the filter comes last so that it covers all three sources.
    /// </summary>
    protected override IEnumerable<RewardItem> PartsOf(MissionUI.MissionItem item) =>
        UIHelper.GetCurrencies(item.mission.currencyAmount).Select(currency => new RewardItem(currency))
            .Concat(item.mission.consumableAmount.Select(amount => new RewardItem(amount)))
            .Concat(item.mission.items.Select(gameItem => new RewardItem(gameItem)))
            .Where(reward => reward.isExist);

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Init(elementInfo.element);
}
