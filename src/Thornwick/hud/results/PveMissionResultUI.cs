/*
 * Keeps a won stage's results between two separate calls: ShowConclusion stores them and opens the
 * first page, and ShowRewardingUI, which takes no arguments, hands the stored values to the reward
 * pages. ShowConclusion therefore has to run first. The reward pages get this object along with
 * the values and call Quit when the last of them is closed.
 */
using Thornwick.Utils;

namespace Thornwick.UI;

/// <summary>Holds the result of a won stage, and leads through its pages to the end scene.</summary>
public sealed class PveMissionResultUI : ZuUtility.Singleton<PveMissionResultUI>
{
    public PveMissionConclusionUI conclusion = null!;
    public PveMissionRewardingUI rewarding = null!;

    /// <summary>Plays the result music.</summary>
    public Entity bgmObject = null!;

    GameStage gameStage = null!;
    IReadOnlyList<uint> completeGameStageChallengeIDs = [];
    uint playerXpReward;
    Reward endGameReward, extraGameReward;
    CompleteGameStageChallengeResult completeGameStageChallengeResult;

    /// <summary>What the servers have not reported is shown as empty.</summary>
    public void ShowConclusion(
        GameStage gameStage, float completeTime, int revivalCount, IReadOnlyList<uint> completeGameStageChallengeIDs,
        uint playerXpReward, Reward? endGameReward, Reward? extraGameReward,
        CompleteGameStageChallengeResult? completeGameStageChallengeResult)
    {
        this.gameStage = gameStage;
        this.completeGameStageChallengeIDs = completeGameStageChallengeIDs;
        this.playerXpReward = playerXpReward;
        this.endGameReward = endGameReward ?? UIHelper.NullReward;
        this.extraGameReward = extraGameReward ?? UIHelper.NullReward;
        // The lists are empty rather than null, because the pages search lastCompleteRecords
        // without a check.
        this.completeGameStageChallengeResult = completeGameStageChallengeResult
            ?? new() { challengeIDs = [], reward = UIHelper.NullReward, lastCompleteRecords = [] };

        // The field is passed for the challenge result, since the parameter of the same name may
        // still be null.
        conclusion.Show(
            gameStage, completeTime, revivalCount, completeGameStageChallengeIDs,
            this.completeGameStageChallengeResult);
        bgmObject.isActive = true;
    }

    public void ShowRewardingUI()
    {
        conclusion.Hide();
        rewarding.Show(this, gameStage, completeGameStageChallengeIDs, playerXpReward, endGameReward, extraGameReward,
            completeGameStageChallengeResult);
        bgmObject.isActive = true;
    }

    public void Quit()
    {
        // The event goes out before the end scene is asked for, and after the extra reward page
        // has had its chance to mark the video as watched.
        GameStageCompletionEventEmitter.active?.Emit();
        GameManager.instance.OrNull()?.LoadEndGameScene(complete: true);
    }
}
