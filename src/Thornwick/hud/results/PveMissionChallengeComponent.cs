using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A challenge's name, marked when it is complete.</summary>
public class PveMissionChallengeComponent : Component
{
    public Entity isCompleteMark = null!;
    public Text challengeText = null!;

    public void Setup(GameStageChallengeSetup gameStageChallengeSetup, bool isComplete)
    {
        // Rows are authored hidden, since stages differ in how many challenges they have.
        entity.isActive = true;
        isCompleteMark.isActive = isComplete;
        challengeText.text = gameStageChallengeSetup.gameStageChallenge.itemName;
    }
}

/// <summary>A challenge with what it pays; rewards from an earlier game are marked as obtained.</summary>
public sealed class PveMissionChallengeRewardComponent : PveMissionChallengeComponent
{
    public ItemDisplay itemDisplay = null!;

    public void Setup(GameStageChallengeSetup setup, bool isComplete, bool isObtained)
    {
        Setup(setup, isComplete);
        (itemDisplay.showItemCount, itemDisplay.showItemGetMark) = (true, isObtained);
        itemDisplay.Refresh(
            UIHelper.GetInventoryDatas(setup.currencyReward, setup.consumableReward, setup.itemReward),
            resetScroll: false);
    }
}
