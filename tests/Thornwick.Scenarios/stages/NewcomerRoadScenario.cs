using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Someone new to the game plays its road from an empty profile, by the X server's keys and mouse alone: the title,
/// the introduction, the Gatehouse, and Market Square on Normal from the menus, in the kit that the hero comes with.
/// THORNWICK_NEWCOMER_SEED gives them another hero, pace and habits.
/// </summary>
public sealed class NewcomerRoadScenario : StageScenario
{
    static readonly int seed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_SEED"), out int given) ? given : 1;

    readonly Newcomer habits = new(seed);

    /// <summary>Result pages that showed nothing but their fixed labels.</summary>
    readonly List<string> emptyPages = [];

    public override bool playsByRealInput => true;

    /// <summary>
    /// Two fighting stages of several minutes each, drawn in a window, which a busy machine may draw at a few frames a
    /// second.
    /// </summary>
    public override TimeSpan timeLimit => TimeSpan.FromMinutes(45);

    protected override void Play()
    {
        bot.newcomer = habits;
        var sight = WatchHeroSight();
        Note($"Seed {seed}: {(habits.choosesLamplighter ? "the Lamplighter" : "the Warden")}");
        PlayGatehouse("Wren", habits.choosesLamplighter);
        Step("The captain's tour pays the Gatehouse's mission and ends on Market Square, on Normal", () =>
        {
            FollowCaptainsTour();
            WaitForPanel(MainMenuPanelType.PVEStageDetail);
            ExpectEqual(StageNamed("Market Square"), PVEStageDetail.currentStage);
        });
        Step("The newcomer wins Market Square with the kit that they came with", () =>
        {
            Click("Play");
            Click("Play Alone");
            WaitForScene(StageNamed("Market Square").scene.sceneName);
            AdvanceToVictory();
            LeaveResults();
            WaitForScene("MainMenu");
        });
        Step("The hero was in sight through the fights of both stages", sight.Report);
        Step("Every result page of both stages showed something", () =>
            Expect(emptyPages.Count == 0,
                $"something on each result page, but {string.Join(" and ", emptyPages)} showed nothing"));
    }

    /// <summary>Notes a page that shows nothing but its fixed labels and buttons.</summary>
    protected override void ReadResultPage(Button way)
    {
        // The page slides in, and its lists fill as it comes.
        RunSeconds(0.6f);
        var page = way.entity.transform.parent;
        while (page != null && page.entity.name != "Content") page = page.parent;
        Expect(page != null, $"the result page of {way.entity.path} to be a page");

        string title = $"{Scenes.active?.name}: {page.parent?.entity.name ?? page.entity.path}";
        var filled = page.entity.FindAllInChildren<Text>()
            .Where(text => text.isLive && text.term == "" && text.text.Trim().Length > 0
                && text.FindInParents<Button>() == null).Select(text => text.text)
            .Concat(page.entity.FindAllInChildren<InventoryDataComponent>().Select(cell => "an item"))
            .ToList();
        Log.Info($"The result page \"{title}\" shows {string.Join(", ", filled)}");
        if (filled.Count == 0) emptyPages.Add(title);
    }
}
