/*
 * Lists the available stages of the chapter held in the static currentChapter, with the player's
 * progress in them. Callers set the chapter and difficulty first, and then UpdateStages corrects
 * the difficulty, draws the header, requests the progress and fills the list from the reply.
 * UpdateStage can rebuild the rows from the stored progress without a request. The callback
 * reports whether the data came.
 */
using Thornwick.Utils;
using ZuEngine.UI;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>Lists the available stages of one chapter and difficulty.</summary>
public sealed class PVEStageSelection : ListView<GameStageInfo, PVEStageComponent>
{
    /// <summary>
    /// Has the same component type as the usual template, so Setup fills both kinds of row.
    /// </summary>
    public PVEStageComponent storyStageTemplate = null!;
    public Text? chapterNameText, chapterDescText, difficultyText;
    public Button? changeDifficultyButton, backButton;

    GameStageProgressions gameStageProgressions;
    List<GameDifficulty> allowedDifficulty = [];

    public static GameChapter? currentChapter { get => field.OrNull(); set; }
    public static GameDifficulty? currentDifficulty { get => field.OrNull(); set; }

    /// <summary>Set while the screen is enabled.</summary>
    public static PVEStageSelection? instance { get; private set; }

    /// <summary>
    /// Evaluated anew at each use, so it follows the current chapter and availability.
    /// </summary>
    static IEnumerable<GameStage> availableStages =>
        GameStageDatabase.instance.gameStages.Where(stage => stage.chapter == currentChapter && stage.IsAvailable());

    public void UpdateStages(Action<bool> callback)
    {
        // Banners and the story lead here directly, possibly before any chapter was chosen.
        if (currentChapter is not { } chapter)
        {
            callback(false);
            return;
        }

        // Keeps the difficulties with at least one available stage in this chapter, in the
        // database's order.
        allowedDifficulty =
        [
            .. GameStageDatabase.instance.GetItemsOfType<GameDifficulty>()
                .Where(difficulty => availableStages.Any(stage => stage.difficulty == difficulty)),
        ];
        // A null or unoffered difficulty becomes the first allowed one: if hard is current but the
        // chapter has normal stages alone, normal is taken. With none allowed it becomes null.
        if (!allowedDifficulty.Contains(currentDifficulty!)) currentDifficulty = allowedDifficulty.FirstOrDefault();

        // Written after the correction, so that the header names the difficulty whose stages are listed.
        RefreshTexts();

        var waiting = WaitingTicket.Take("UpdateStages");
        bool isSent = TwkNetworking.Progression.GetGameStageProgressions(chapter.id, (success, progressions) =>
        {
            waiting.Release();
            // On failure the stored progress stays as it was and the list stays empty, while the
            // caller is answered in either case.
            if (success && !isDestroyed)
            {
                gameStageProgressions = progressions;
                UpdateStage(currentDifficulty, true);
            }

            callback(success);
        });
        // The old rows may belong to another chapter, so they go while the reply is awaited. As in
        // the chapter list, the reply has to come after this line.
        Clear();
        if (!waiting.KeepIf(isSent)) callback(false);
    }

    /// <summary>Rebuilds the list from the stored progress; without a difficulty it shows the stages of all.</summary>
    public void UpdateStage(GameDifficulty? difficulty, bool resetScroll) => Refresh(
        availableStages.Where(stage => difficulty == null || stage.difficulty == difficulty)
            .Select(stage => new GameStageInfo(stage, ProgressIn(stage))),
        resetScroll);

    protected override void Created() => Opens(backButton, MainMenuPanelType.PVEChapterSelection);

    protected override void Enabled()
    {
        instance = this;
        // Paired with the removal in Disabled. Without it the static event would keep calling a
        // hidden screen, and another enabling would subscribe it twice.
        Localization.changed += RefreshTexts;
    }

    protected override void Disabled()
    {
        instance = null;
        Localization.changed -= RefreshTexts;
    }

    protected override PVEStageComponent GetElementItemTemplate(GameStageInfo element) =>
        element.gameStage.isStorytellingStage ? storyStageTemplate : elementItemTemplate;

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Setup(elementInfo.element);

    /// <summary>
    /// The cast to a nullable type makes a missing entry null instead of a default value, so a
    /// stage without progress can be told apart. Before the first reply the collection is null, and
    /// so is the result.
    /// </summary>
    GameStageProgression? ProgressIn(GameStage stage) => gameStageProgressions.gameStageProgressions?
        .Where(each => each.gameStageID == stage.id).Cast<GameStageProgression?>().FirstOrDefault();

    void RefreshTexts()
    {
        Write(chapterNameText, currentChapter?.itemName);
        Write(chapterDescText, currentChapter?.description);
        Write(difficultyText, currentDifficulty?.itemName);
    }
}
