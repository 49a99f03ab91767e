/*
 * Shows one challenge's name, state and rewards, or the extra reward in the same layout. Setup
 * keeps the info, so that WriteChallengeName can write the name again when the language changes
 * while the row is enabled.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One row of the challenge rewards pop-up.</summary>
public sealed class GameStageChallengeRewardComponent : ListView<BaseInventoryData, InventoryDataComponent>
{
    public Entity extraRewardCover = null!, completeChallengeMark = null!;
    public Text challengeNameText = null!;

    public GameStageChallengeRewardInfo info { get; private set; }

    public void Setup(GameStageChallengeRewardInfo info)
    {
        this.info = info;
        extraRewardCover.isActive = info.isExtraReward;
        // The extra reward has its cover instead and does not get the mark, whatever isComplete
        // says.
        completeChallengeMark.isActive = info is { isComplete: true, isExtraReward: false };
        WriteChallengeName();
        Refresh(UIHelper.GetInventoryDatas(info.currencyReward, info.consumableReward, info.itemReward), true);
    }

    protected override void Enabled() => Localization.changed += WriteChallengeName;

    protected override void Disabled() => Localization.changed -= WriteChallengeName;

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Init(elementInfo.element, null);

    /// <summary>
    /// The extra reward has no challenge, nor has a row before Setup, so the name is then empty.
    /// </summary>
    void WriteChallengeName() => challengeNameText.text = info.challenge?.itemName ?? "";
}
