/*
 * Fills a mission row and decides which of its two buttons the player sees. Init takes the mission
 * and its state from the item, writes the texts, sets the buttons, then hands the item to both
 * part lists with Grow as their way to ask for more height. The go-to button runs GoTo, which
 * stores the chosen stage in static fields before it asks the menu to open the detail panel.
 */
using ZuEngine.UI;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>One mission, with its conditions, its rewards and the way to either.</summary>
public sealed class MissionUIComponent : Component
{
    public Text titleText = null!, timeRemainingText = null!;
    public Button claimButton = null!, gotoChallengeButton = null!;
    public MissionUIConditionList conditionList = null!;
    public MissionUIRewardList rewardList = null!;

    float? originalHeight;

    /// <summary>Drops the bracketed tag by which designers sort missions.</summary>
    public static string TitleOf(string name) =>
        name.StartsWith('[') && name.IndexOf(']') is > 0 and var end && end < name.Length - 1
            ? name[(end + 1)..] : name;

    /// <summary>
    /// Shows the largest non-zero unit alone and drops the rest: 1 day 23 hours gives "1 day left",
    /// and 90 seconds give "1 minute left".
    /// </summary>
    public static string TimeLeft(TimeSpan time)
    {
        var (count, unit) = time switch
        {
            { Days: > 1 } => (time.Days, " days"),
            { Days: 1 } => (1, " day"),
            { Hours: > 1 } => (time.Hours, " hours"),
            { Hours: 1 } => (1, " hour"),
            { Minutes: > 1 } => (time.Minutes, " minutes"),
            { Minutes: 1 } => (1, " minute"),
            _ => (time.Seconds, " seconds"),
        };
        return FormattableString.Invariant($"{count}{unit} left");
    }

    public void Init(MissionUI.MissionItem item, Action<GameMission> onClaimReward)
    {
        var (mission, state) = item;
        titleText.text = TitleOf(mission.itemName);
        Show(timeRemainingText, mission.GetRemainingTime(out var remaining));
        timeRemainingText.text = TimeLeft(remaining);

        bool isCompleted = mission.IsCompleted(state);
        // An index outside the list gives null here, and the row then counts as having no stage to
        // go to.
        var stage = mission.conditions.ElementAtOrDefault(mission.GetUncompletedMissionIdx(state))?.gameStage;
        bool isGoable = stage != null && stage.IsAvailable();
        Show(gotoChallengeButton, isGoable && !isCompleted);
        OnlyOnClick(gotoChallengeButton, isGoable ? () => GoTo(stage!) : null);
        claimButton.interactable = isCompleted;
        // An unfinished mission with no available stage still shows this button, though it cannot
        // be pressed.
        Show(claimButton, isCompleted || !isGoable);
        OnlyOnClick(claimButton, () => onClaimReward(mission));

        // A pooled row starts again from its authored height.
        this.rect.leastSize.Y = originalHeight ??= this.rect.leastSize.Y;
        // The height is restored before this because Grow reads originalHeight, which is null
        // until the first Init.
        conditionList.Init(item, Grow);
        rewardList.Init(item, Grow);
    }

    static void GoTo(GameStage stage)
    {
        if (PVEStageDetail.currentStageProgression?.gameStageID != stage.id) PVEStageDetail.currentStageProgression =
            null;
        PVEStageDetail.currentStage = stage;
        (PVEStageSelection.currentChapter, PVEStageSelection.currentDifficulty) = (stage.chapter, stage.difficulty);
        MainMenuManager.instance!.OpenPanel(MainMenuPanelType.PVEStageDetail);
        Play(AudioType.Button);
    }

    /// <summary>
    /// Takes the larger request and not the sum: from a height of 100, requests for 40 and 60 give
    /// 160 in either order.
    /// </summary>
    void Grow(float extraHeight) =>
        this.rect.leastSize.Y = Math.Max(this.rect.leastSize.Y, originalHeight!.Value + extraHeight);
}
