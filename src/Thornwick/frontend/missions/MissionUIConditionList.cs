/*
 * Pairs each condition with its progress in the item's state, then passes each pair to its row
 * through the two hooks of MissionPartList.
 */
namespace Thornwick.UI;

public readonly record struct GameMissionConditionWithProgression(GameMissionCondition condition, uint progression);

/// <summary>The conditions of one mission.</summary>
public sealed class MissionUIConditionList
    : MissionPartList<GameMissionConditionWithProgression, MissionUIConditionComponent>
{
    /// <summary>
    /// A condition with no progress in the state counts as 0, so it still gets a row.
    /// </summary>
    protected override IEnumerable<GameMissionConditionWithProgression> PartsOf(MissionUI.MissionItem item) =>
        item.mission.conditions.Select(
            each => new GameMissionConditionWithProgression(each, each.ProgressIn(item.state) ?? 0));

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Init(elementInfo.element);
}
