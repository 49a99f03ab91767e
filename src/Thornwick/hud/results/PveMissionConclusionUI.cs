using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The first result page: how the stage went.</summary>
public sealed class PveMissionConclusionUI : Behaviour
{
    /// <summary>Just under a hundred hours, far beyond any stage.</summary>
    const float LongestShownSeconds = 99 * 3600 + 59 * 60 + 59;

    public Entity content = null!;
    public Text stageNameText = null!, revivalCountText = null!, completeTimeText = null!;
    public PveMissionChallengeComponent[] challengeComps = [];

    public void Show(
        GameStage gameStage, float completeTime, int revivalCount, IReadOnlyList<uint> completeGameStageChallengeIDs,
        CompleteGameStageChallengeResult completeGameStageChallengeResult)
    {
        stageNameText.text = gameStage.itemName;
        UIUtility.SetDigitText(revivalCountText, revivalCount);
        // The time comes from the room's clock, and a garbled one must not keep the results from showing.
        completeTimeText.text = TimeSpan.FromSeconds(
            float.IsNaN(completeTime) ? 0 : (long)Math.Clamp(completeTime, 0, LongestShownSeconds)).ToString();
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
