using Thornwick.Utils;
using ZuEngine.UI;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>One stage of the list: what it asks, what it first pays and how far the player has come.</summary>
public sealed class PVEStageComponent : LanguageFollower
{
    public Button stageButton = null!;
    public Image stageIconImage = null!;
    public Text? targetText, stageNameText, difficultyText;
    public Entity clearedMark = null!, rewardClaimed = null!;
    public Entity? soloMode, coopMode;
    public Entity[] completedChallenges = [];
    public InventoryDataComponent reward = null!;

    Sprite? defaultStageIconSprite;

    public GameStage? gameStage { get; private set; }
    public GameStageProgression? progression { get; private set; }

    public void Setup(GameStageInfo gameStageInfo)
    {
        // The list is filled while its screen is hidden, so this can come before the creation hook.
        if (gameStage == null) defaultStageIconSprite = stageIconImage.sprite;
        var stage = gameStageInfo.gameStage;
        (gameStage, progression) = gameStageInfo;

        stageIconImage.sprite = SpriteOf(stage.icon) ?? defaultStageIconSprite;
        Write(difficultyText, gameStageInfo.stars);
        RefreshTexts();
        // Every slot is written, since a pooled item may come from a stage with more challenges.
        for (int i = 0; i < completedChallenges.Length; i++)
            completedChallenges[i].isActive = gameStageInfo.HasMetChallenge(i);
        rewardClaimed.isActive = clearedMark.isActive = gameStageInfo.isCleared;

        var prize = UIHelper.GetSignificantInventoryData(
            stage.firstTimeCurrencyReward, stage.firstTimeConsumableReward, stage.firstTimeItemReward);
        Show(reward, prize != null);
        if (prize != null) reward.Init(prize, _ => ItemDisplayer.Show(prize));

        Show(soloMode, stage.gameMode != GameMode.CoopOnly);
        Show(coopMode, stage.gameMode != GameMode.SoloOnly);
        OnlyOnClick(stageButton, () => Choose(stage));
    }

    protected override void RefreshTexts()
    {
        Write(stageNameText, gameStage?.itemName);
        Write(targetText, gameStage?.description);
    }

    void Choose(GameStage stage)
    {
        Play(AudioType.Button);
        if (stage.isStorytellingStage)
        {
            Ask(TwkMessage.Story, TwkMessage.AreYouGoingToWatchTheStory, () => StorytellingManager.LoadScene(stage));
            return;
        }

        (PVEStageDetail.currentStage, PVEStageDetail.currentStageProgression) = (stage, progression);
        MainMenuManager.instance!.OpenPanel(MainMenuPanelType.PVEStageDetail);
    }
}
