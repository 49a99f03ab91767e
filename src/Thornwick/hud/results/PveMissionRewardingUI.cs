/*
 * Links the pages by handing each one a callback that opens the next, and the last one the result
 * screen's Quit. The local functions hold on to the arguments of Show, so no state is kept here
 * between pages.
 */
using Thornwick.Utils;

namespace Thornwick.UI;

/// <summary>Chains the reward pages: main, challenges and, when there is a video to watch, the extra reward.</summary>
public sealed class PveMissionRewardingUI : Component
{
    public PveMissionMainRewardingUI mainRewardingUI = null!;
    public PveMissionChallengeRewardingUI challengeRewardingUI = null!;
    public PveMissionExtraRewardingUI extraRewardingUI = null!;

    public void Show(
        PveMissionResultUI resultUI, GameStage gameStage, IReadOnlyList<uint> completeGameStageChallengeIDs,
        uint playerXpReward, Reward endGameReward, Reward extraGameReward,
        CompleteGameStageChallengeResult completeGameStageChallengeResult)
    {
        mainRewardingUI.Show(playerXpReward, endGameReward, ShowChallenges);

        void ShowChallenges() => challengeRewardingUI.Show(
            gameStage, completeGameStageChallengeIDs, completeGameStageChallengeResult, ShowExtraOrQuit);

        void ShowExtraOrQuit()
        {
            // Availability is checked when the challenge page is closed, so a video that becomes
            // ready during the earlier pages still counts.
            if (RewardedVideoManager.isRewardedVideoAvailable) extraRewardingUI.Show(extraGameReward, resultUI.Quit);
            else resultUI.Quit();
        }
    }
}
