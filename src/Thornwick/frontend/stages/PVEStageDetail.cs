/*
 * Prepares and draws the details of the stage held in the static currentStage, which the stage
 * list sets before it opens this screen. UpdateStageDetail draws the rewards, then fetches the
 * character's upgrades and after them the equipment, passes both to SelectCharacter and reports
 * the outcome to its callback. The start buttons lead to the play menu, which reads the stage and
 * character from the statics here. A language change redraws the texts from the same state.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuEngine.UI;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>Shows one stage before it is played: its challenges, its rewards and the character who will go.</summary>
public sealed partial class PVEStageDetail : LanguageFollower
{
    public Text? chapterNameText, chapterDescText, stageNameText, difficultyText;
    public Entity? soloMode, coopMode;
    public ChallengeDisplay[] challengeDisplays = [];
    public ItemDisplay completeRewardDisplay = null!, dropItemDisplay = null!;
    public Button? showChallengeRewardsButton, onlineButton, backButton, startGameButton;

    /// <summary>
    /// A static constructor runs before the first use of the statics, so the handler is in place
    /// before a stage can be set. It clears both when the engine stops.
    /// </summary>
    static PVEStageDetail() => Engine.stopped += () => (currentStage, currentStageProgression) = (null, null);

    public static GameStage? currentStage { get => field.OrNull(); set; }
    public static GameStageProgression? currentStageProgression { get; set; }
    public static GameChapter? currentChapter => PVEStageSelection.currentChapter;

    public void UpdateStageDetail(Action<bool> callback)
    {
        // Fails at once without a stage, before a ticket is taken.
        if (currentStage is not { } stage || GetCharacterInventoryItemID() is not { } character)
        {
            callback(false);
            return;
        }

        RefreshRewards(stage);
        var waiting = WaitingTicket.Take("UpdateCharacterDetail");
        // The requests run in sequence because SelectCharacter needs both results. The various
        // ways out, such as an unsent request, a failed result or a reply, end in Finish, which
        // answers the caller.
        if (!TwkNetworking.Inventory.GetCharacterUpgradeState(character, FetchLoadout)) Finish(false);

        void FetchLoadout(GetCharacterUpgradeStateResult result, CharacterUpgradeState? upgrades)
        {
            // The && skips the equipment request when the upgrades failed; isSent is then false
            // and Finish(false) follows below.
            bool isSent = result == GetCharacterUpgradeStateResult.Success
                && TwkNetworking.Equipment.GetCharacterEquipmentData(character, (success, loadout) =>
                {
                    // A late reply must not draw on a destroyed screen, yet Finish still has to
                    // release the ticket and answer.
                    if (success && !isDestroyed) SelectCharacter(loadout, upgrades);
                    Finish(success);
                });
            if (!isSent) Finish(false);
        }

        void Finish(bool success)
        {
            waiting.Release();
            // Drawn even after a failure, and before the callback, so the stage's texts are in
            // place when the caller continues.
            RefreshGameStageInfo();
            callback(success);
        }
    }

    protected override void Created()
    {
        Opens(backButton, MainMenuPanelType.PVEStageSelection);
        OnClick(onlineButton, ShowPlayMenu);
        OnClick(startGameButton, ShowPlayMenu);
        OnClick(equipmentButton, OpenEquipment);
        OnClick(selectCharacterButton, ChooseCharacter);
        OnClick(showChallengeRewardsButton,
            () => GameStageChallengeRewardsPopup.instance?.Show(currentStage!, currentStageProgression));
    }

    /// <summary>
    /// Clears the static id, so the next visit reads it from the preferences again.
    /// </summary>
    protected override void Destroyed() => ForgetCharacter();

    protected override void RefreshTexts()
    {
        RefreshGameStageInfo();
        RefreshCharacter();
    }

    static void ShowPlayMenu() => PVEOnlineButton.instance!.Show(true);

    void RefreshGameStageInfo()
    {
        if (currentStage is not { } stage) return;

        var info = new GameStageInfo(stage, currentStageProgression);
        Write(chapterNameText, currentChapter?.itemName);
        Write(chapterDescText, currentChapter?.description);
        Write(stageNameText, stage.itemName);
        Write(difficultyText, info.stars);
        // Displays beyond the stage's challenges are blanked: with 3 displays and 2 challenges,
        // the third gets an empty text and no mark, which also removes what an earlier stage left
        // there.
        foreach (var (index, display) in challengeDisplays.Index())
        {
            var challenge = stage.gameStageChallengeSetups.ElementAtOrDefault(index).gameStageChallenge;
            display.challengeText.text = challenge?.itemName ?? "";
            display.completeIconImage.isActive = info.HasMetChallenge(index);
        }

        Show(soloMode, stage.gameMode != GameMode.CoopOnly);
        Show(coopMode, stage.gameMode != GameMode.SoloOnly);
    }

    void RefreshRewards(GameStage stage)
    {
        // The first-time rewards are shown until the stage has been completed once, and the repeat
        // rewards from then on. A stage without progress counts as not completed.
        completeRewardDisplay.Refresh(new GameStageInfo(stage, currentStageProgression).isCleared
            ? UIHelper.GetInventoryDatas(stage.currencyReward, stage.consumableReward, stage.itemReward)
            : UIHelper.GetInventoryDatas(
                stage.firstTimeCurrencyReward, stage.firstTimeConsumableReward, stage.firstTimeItemReward), true);
        dropItemDisplay.Refresh(StageDrops.Of(stage), true);
    }

    public sealed class ChallengeDisplay
    {
        public Text challengeText = null!;
        public Entity completeIconImage = null!;
    }
}
