/*
 * Turns each change of game state into banners and timed sequences that lead out of the stage. A
 * loss runs Fail, which loads the end scene. A win first notes time and challenges at GameEnded;
 * at GameEndSummary, Conclude waits for the server's report, leaves the room and shows the
 * results. Conclude reads what NoteEnd stored, so it depends on GameEnded coming first.
 */
using Thornwick.UI;
using Thornwick.Utils;

namespace Thornwick;

// The banners, and the two ways out of a stage.
public partial class DungeonRule
{
    const float CelebrationSeconds = 5, ReportWaitSeconds = 10, FailureSeconds = 10, AfterStorySeconds = 2;

    public override void OnGameStateChanged(GameState state)
    {
        switch (state)
        {
            case GameState.Playing:
                StartSequence(ShowStartBanner());
                break;
            case GameState.GameEnded:
                NoteEnd(isWon: true);
                PveMissionCompleteUI.instance.OrNull()?.Show();
                break;
            // GameManager moves only GameEnded on to GameEndSummary, so a failure gets no summary
            // and Fail must do the whole exit.
            case GameState.GameFailed:
                NoteEnd(isWon: false);
                PveMissionFailedUI.instance.OrNull()?.Show();
                StartSequence(Fail());
                break;
            case GameState.GameEndSummary:
                MissionProgressionManager.SubmitProgressions();
                StartSequence(Conclude());
                break;
        }
    }

    protected virtual CutsceneBase? GetEndGameCutscene() =>
        CutsceneManager.instance.OrNull()?.GetCutscene("PveEndGameCutscene");

    protected virtual float GetPveMissionResultShowDelay() => 1.5f;

    /// <summary>
    /// Leaving the room switches the manager off, so a sequence runs elsewhere; but it ends with the manager.
    /// </summary>
    void StartSequence(IEnumerator steps)
    {
        // The manager is checked before each step, so once it is gone a sequence stops at its last
        // yield and the rest does not run.
        RoutineHandler.StartStaticRoutine(WhileManagerLives());

        IEnumerator WhileManagerLives()
        {
            while (gameManager != null && steps.MoveNext()) yield return steps.Current;
        }
    }

    void NoteEnd(bool isWon)
    {
        // If no start time has arrived, completeTime keeps its earlier value.
        if (gameManager.GetGameTimeSinceStart(out float seconds)) completeTime = seconds;
        if (isWon) CollectFulfilledGameStageChallenge();
        PveDeathUI.instance.OrNull()?.Hide();
    }

    IEnumerator ShowStartBanner()
    {
        // In a stage with segments the hero, and so the opening cut-scene, come well after the start.
        while (Player.mine == null) yield return null;

        // At least one frame passes before the first check, so a cut-scene that begins in the
        // frame after the hero appears is still waited for.
        do yield return null;
        while (gameManager.IsPlayingCutscene());

        PveMissionStartUI.instance.OrNull()?.Show();
    }

    IEnumerator Fail()
    {
        // The end scene loads after about 10 s, or 12 s when a story block has to be stopped
        // first.
        yield return Wait.Seconds(FailureSeconds);
        if (StoryBlockRunner.IsPlaying())
        {
            StoryBlockRunner.Stop();
            yield return Wait.Seconds(AfterStorySeconds);
        }

        gameManager.LoadEndGameScene(complete: false);
    }

    IEnumerator Conclude()
    {
        // Taken now, since leaving the room takes the character and the properties away.
        var character = Player.myCharacterItem;
        int level = (int)Player.myPlayerGameData.characterInventoryItem.level;
        int chestBoxCount = (int)GameManager.RoomValue(RoomKeys.ChestBoxCount, 0u);

        yield return Wait.Seconds(CelebrationSeconds);
        // The report comes through the room, so this wait must precede the disconnect. Together
        // with the celebration it allows about 15 s; after that the sequence goes on with report
        // still null.
        for (float waited = 0; report == null
            && waited < ReportWaitSeconds; waited += Clock.deltaTime) yield return null;
        if (StoryBlockRunner.IsPlaying())
        {
            while (StoryBlockRunner.IsPlaying()) yield return null;
            yield return Wait.Seconds(AfterStorySeconds);
        }

        // TwkDisconnectHandler is switched off because this departure is intended and the results
        // are still to be shown.
        gameManager.Disconnect(disableDisconnectHandler: true);
        PveMissionCompleteUI.instance.OrNull()?.Hide();
        GetEndGameCutscene()?.Play(autoStop: false);

        CompleteGameStageChallengeResult? challengeResult = null;
        bool isAnswered = false;
        bool isAsked = completeGameStageChallengeIDs.Count > 0 && gameStage != null
            && TwkNetworking.Progression.CompleteGameStageChallenge(
                gameStage.id, completeGameStageChallengeIDs, (success, result) =>
            {
                // Set on failure too, so an unsuccessful answer also ends the wait below and
                // leaves challengeResult null.
                isAnswered = true;
                if (success) challengeResult = result;
            });
        // The request runs during this delay: with the default 1.5 s, an answer after 1 s adds
        // nothing, and one after 4 s makes the whole wait 4 s.
        yield return Wait.Seconds(GetPveMissionResultShowDelay());
        while (isAsked && !isAnswered) yield return null;

        // Without a stage there are no results to show, so the end scene loads at once.
        if (gameStage == null)
        {
            gameManager.LoadEndGameScene(complete: true);
            yield break;
        }

        if (completeRecord is { } record)
        {
            _ = new GameStageCompletionEventEmitter(
                gameStage, character, level, revivalCount, completeGameStageChallengeIDs.Count, chestBoxCount,
                (int)record.completeCount, gameManager.maxJoinedPlayersCount);
        }

        // Unlike the branch without a stage, this path ends with the results on screen and loads
        // no scene itself.
        PveMissionResultUI.instance.OrNull()?.ShowConclusion(
            gameStage, completeTime, revivalCount, completeGameStageChallengeIDs,
            endGamePlayerXpReward, endGameReward, extraGameReward, challengeResult);
    }
}
