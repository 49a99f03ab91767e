/*
 * Fills the rows from the stage's challenges, paired by position, and opens the page. Zip ends
 * with the shorter list, so a surplus row keeps its state.
 */
using Thornwick.Utils;

namespace Thornwick.UI;

/// <summary>The stage's challenges with what each pays.</summary>
public sealed class PveMissionChallengeRewardingUI : RewardingPage
{
    public PveMissionChallengeRewardComponent[] challengeComps = [];

    public void Show(
        GameStage gameStage, IReadOnlyList<uint> completeGameStageChallengeIDs,
        CompleteGameStageChallengeResult completeGameStageChallengeResult, Action? onClickNext)
    {
        Open();
        foreach (var (row, setup) in challengeComps.Zip(gameStage.gameStageChallengeSetups))
        {
            uint id = setup.gameStageChallenge.id;
            bool isObtained =
                completeGameStageChallengeResult.lastCompleteRecords.Exists(met => met.gameStageChallengeID == id);
            // An earlier record also counts as complete: a challenge met before but missed this
            // time shows as both complete and obtained.
            row.Setup(setup, isObtained || completeGameStageChallengeIDs.Contains(id), isObtained);
        }

        BindNext(onClickNext);
    }
}
