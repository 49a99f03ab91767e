/*
 * Fills one row of the chapter list and opens the stage list from it. Setup stores the chapter
 * info, draws the texts, progress and image, and attaches OpenChapter if the chapter is available
 * at that difficulty. OpenChapter hands the choice over through static properties of
 * PVEStageSelection.
 */
using ZuEngine.UI;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>One chapter of the list; a closed one is grey and ignores clicks.</summary>
public sealed class PVEChapterSelectionComponent : LanguageFollower
{
    public Button button = null!;
    public ImageEx image = null!;
    public Text chapterNameText = null!, chapterDescText = null!, progressText = null!;

    public GameChapterInfo chapterInfo { get; private set; }

    public void Setup(GameChapterInfo chapterInfo)
    {
        this.chapterInfo = chapterInfo;
        var (chapter, difficulty, met) = chapterInfo;
        bool isOpen = chapter.IsAvailable(difficulty);
        // Counts the challenges of stages not yet available too, so the percentage measures the
        // whole chapter at this difficulty.
        int total = GameStageDatabase.instance.gameStages
            .Where(stage => stage.chapter == chapter && stage.difficulty == difficulty)
            .Sum(stage => stage.gameStageChallengeSetups.Length);

        RefreshTexts();
        // With 6 of 8 challenges met the share is 0.75. The count is capped at the total, so 10 of
        // 8 gives 1, and a chapter without challenges gives 0 instead of dividing by zero.
        progressText.text =
            DescriptionHelper.ToPercentageDisplayString(total < 1 ? 0 : (float)Math.Min(total, met) / total);
        image.sprite = SpriteOf(chapter.chapterSelectionSprite);
        image.grayscale = isOpen ? 0 : 1;
        OnlyOnClick(button, isOpen ? OpenChapter : null);
    }

    protected override void RefreshTexts()
    {
        // The chapter is null until Setup has run, hence the null checks.
        Write(chapterNameText, chapterInfo.gameChapter?.itemName);
        Write(chapterDescText, chapterInfo.gameChapter?.description);
    }

    void OpenChapter()
    {
        // Both values must be set before the panel opens, because UpdateStages reads them while
        // preparing it and fails without a chapter.
        PVEStageSelection.currentChapter = chapterInfo.gameChapter;
        PVEStageSelection.currentDifficulty = chapterInfo.gameDifficulty;
        MainMenuManager.instance!.OpenPanel(MainMenuPanelType.PVEStageSelection);
        Play(AudioType.Button);
    }
}
