/*
 * Builds the chapter list for one difficulty from the stage database and the player's fetched
 * progress. UpdateChapters finds which difficulties have available stages, requests the progress
 * and stores the reply; RefreshChapters then settles the difficulty and fills the rows. The stored
 * reply is reused when the player switches difficulty, so a switch needs no new request. The
 * callback tells the caller whether the data came.
 */
using Thornwick.Utils;
using ZuEngine.UI;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>Lists every chapter, open or not, for the selected difficulty.</summary>
public sealed class PVEChapterSelection : ListView<GameChapterInfo, PVEChapterSelectionComponent>
{
    public Button backButton = null!, SwitchToNormalButton = null!, SwitchToHardButton = null!;
    public Entity? difficultySwitcher;
    public GameDifficultyProxy normalDifficulty = new(), hardDifficulty = new();
    public Entity[] normalObjects = [], hardObjects = [];

    GameChapterProgressions chapterProgressions;
    List<GameDifficulty?> availableDifficulties = [];

    /// <summary>Set while the screen is enabled.</summary>
    public static PVEChapterSelection? instance { get; private set; }

    public GameDifficulty? selectedDifficulty { get; private set; }

    public void UpdateChapters(Action<bool> callback)
    {
        // Must be set before RefreshChapters runs, which checks the selected difficulty against
        // it. The switcher shows from two difficulties up.
        availableDifficulties =
        [
            .. GameStageDatabase.instance.gameStages
                .Where(stage => stage.IsAvailable()).Select(stage => stage.difficulty).Distinct(),
        ];
        Show(difficultySwitcher, availableDifficulties.Count > 1);

        var waiting = WaitingTicket.Take("UpdateChapters");
        bool isSent = TwkNetworking.Progression.GetGameChapterProgressions((success, progressions) =>
        {
            waiting.Release();
            // The reply may come after the screen is destroyed. The rows are then left alone, but
            // the ticket is still released and the caller still answered.
            if (success && !isDestroyed)
            {
                chapterProgressions = progressions;
                RefreshChapters();
            }

            callback(success);
        });
        // Removes the old rows while the reply is awaited. The reply has to come after this line,
        // or the rows it builds would be cleared again.
        Clear();
        if (!waiting.KeepIf(isSent)) callback(false);
    }

    public void RefreshChapters()
    {
        bool isInTutorial = TutorialManager.instance != null && TutorialManager.instance.isInTutorial;
        // A missing or unavailable difficulty falls back to normal, and the tutorial forces
        // normal. Passing false stops SwitchTo from calling this method again, which would build
        // the list twice.
        if (selectedDifficulty == null || isInTutorial || !availableDifficulties.Contains(selectedDifficulty))
            SwitchToNormal(false);
        // Still null when normalDifficulty yields no item; the list is then left as it is.
        if (selectedDifficulty is not { } difficulty) return;

        var progress = chapterProgressions.gameChapterProgressions ?? [];
        // Chapters come from the database, not from the progress, so one without an entry for this
        // difficulty is still listed, with a count of 0.
        Refresh(GameStageDatabase.instance.GetItemsOfType<GameChapter>().Select(chapter => new GameChapterInfo(
            chapter, difficulty,
            progress.Find(each => each.gameChapterID == chapter.id && each.gameDifficultyID == difficulty.id)
                .completeGameStageChallengeCount)), true);
    }

    public void SwitchToNormal(bool refresh) => SwitchTo(normalDifficulty.GetItem(), isHard: false, refresh);

    public void SwitchToHard(bool refresh)
    {
        var hard = hardDifficulty.GetItem();
        // Hard is refused unless an available stage has it. Normal has no such check, since it is
        // the fallback.
        if (availableDifficulties.Contains(hard)) SwitchTo(hard, isHard: true, refresh);
    }

    public void Back()
    {
        // The override of the menu's panel type is dropped first, so that the return leads to the
        // menu.
        MainMenuManager.instance!.ResetPanelTypeOverride(MainMenuPanelType.Menu);
        MainMenuManager.instance.BackToMenu();
    }

    protected override void Created()
    {
        OnClick(backButton, Back);
        OnClick(SwitchToNormalButton, () => SwitchToNormal(true));
        OnClick(SwitchToHardButton, () => SwitchToHard(true));
    }

    protected override void Enabled() => instance = this;

    protected override void Disabled() => instance = null;

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Setup(elementInfo.element);

    void SwitchTo(GameDifficulty? difficulty, bool isHard, bool refresh)
    {
        // Choosing the current difficulty again changes nothing and rebuilds no rows.
        if (selectedDifficulty == difficulty) return;

        selectedDifficulty = difficulty;
        Show(normalObjects, !isHard);
        Show(hardObjects, isHard);
        if (refresh) RefreshChapters();
    }
}
