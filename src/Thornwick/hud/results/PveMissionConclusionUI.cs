/*
 * Writes the stage's name, revivals, time and challenges into the page, and shows it only once all
 * are set. Rows and challenges are paired by position, up to the shorter list.
 */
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
        // The time comes from the room's clock, and a garbled one must not keep the results from showing.
        double seconds = Math.Clamp(completeTime, TimeSpan.MinValue.TotalSeconds, TimeSpan.MaxValue.TotalSeconds);
        // The cast drops the fraction, so 83.7 seconds read 00:01:23, and cutting toward zero
        // keeps the clamped bounds within a TimeSpan's range.
        completeTimeText.text = TimeSpan.FromSeconds((long)seconds).ToString();
        foreach (var (row, setup) in challengeComps.Zip(gameStage.gameStageChallengeSetups))
        {
            uint id = setup.gameStageChallenge.id;
            // Complete means met in this game or on record from an earlier one.
            row.Setup(setup, completeGameStageChallengeResult.lastCompleteRecords.Exists(met => met.gameStageChallengeID == id)
                || completeGameStageChallengeIDs.Contains(id));
        }

        content.isActive = true;
    }

    public void Hide() => content.isActive = false;
}
