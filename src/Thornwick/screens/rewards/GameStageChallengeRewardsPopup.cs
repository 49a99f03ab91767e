/*
 * Turns a stage's challenge setups and the player's progression into rows and shows them until
 * Confirm. Other code reaches the window through instance, which Created sets. Confirm hides
 * uiContent rather than this component's own entity. Show stores the stage before it writes the
 * name, as WriteStageName reads that field, also when the language changes.
 */
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Lists what a stage's challenges pay, with a mark on those that are complete.</summary>
public sealed class GameStageChallengeRewardsPopup
    : ListView<GameStageChallengeRewardInfo, GameStageChallengeRewardComponent>
{
    public Entity uiContent = null!;
    public Text stageNameText = null!;
    public Button confirmButton = null!;

    GameStage? gameStage;

    public static GameStageChallengeRewardsPopup? instance { get; private set; }

    public void Show(GameStage gameStage, GameStageProgression? progression)
    {
        this.gameStage = gameStage;
        uiContent.isActive = true;
        WriteStageName();

        // Without progression no challenge counts as complete.
        var completed = progression?.completeGameStageChallengeIDs ?? [];
        var extra = gameStage.completeGameStageChallengeExtraReward;
        // One row for each challenge in the stage's order, then the extra reward: three challenges
        // give four rows.
        GameStageChallengeRewardInfo[] infos =
        [
            .. gameStage.gameStageChallengeSetups.Select(setup => new GameStageChallengeRewardInfo(
                isExtraReward: false, completed.Contains(setup.gameStageChallenge.id), setup.gameStageChallenge,
                setup.currencyReward, setup.consumableReward, setup.itemReward)),
            new(isExtraReward: true, isComplete: false, null, extra.currencyReward, extra.consumableReward,
                extra.itemReward),
        ];
        Refresh(infos, true);
    }

    public void Confirm() => uiContent.isActive = false;

    protected override void Created()
    {
        instance = this;
        confirmButton.onClick.Add(Confirm);
    }

    protected override void Enabled() => Localization.changed += WriteStageName;

    protected override void Disabled() => Localization.changed -= WriteStageName;

    protected override void Destroyed()
    {
        // Cleared only if it still points here, so a window created later keeps its place.
        if (instance == this) instance = null;
    }

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Setup(elementInfo.element);

    void WriteStageName()
    {
        // The language can change before the first Show, when there is no stage yet.
        if (gameStage != null) stageNameText.text = gameStage.itemName;
    }
}
