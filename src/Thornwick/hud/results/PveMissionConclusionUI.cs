using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The first result page: how the stage went.</summary>
public sealed class PveMissionConclusionUI : Behaviour
{
    public Entity content = null!;
    public Text stageNameText = null!, revivalCountText = null!, completeTimeText = null!;
    public PveMissionChallengeComponent[] challengeComps = [];

    public void Show(
        GameStage gameStage, float completeTime, int revivalCount, IReadOnlyList<uint> completeGameStageChallengeIDs,
        CompleteGameStageChallengeResult completeGameStageChallengeResult)
    {
        stageNameText.text = gameStage.itemName;
        UIUtility.SetDigitText(revivalCountText, revivalCount);
        completeTimeText.text = TimeSpan.FromSeconds((long)completeTime).ToString();
        foreach (var (row, setup) in challengeComps.Zip(gameStage.gameStageChallengeSetups))
        {
            uint id = setup.gameStageChallenge.id;
            row.Setup(setup, completeGameStageChallengeResult.WasCompleteBefore(id)
                || completeGameStageChallengeIDs.Contains(id));
        }

        content.isActive = true;
    }

    public void Hide() => content.isActive = false;
}
