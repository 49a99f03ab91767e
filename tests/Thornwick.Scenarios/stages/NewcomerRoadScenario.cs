using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Someone new to the game plays its road from an empty profile, by the X server's keys and mouse alone: the title,
/// the introduction, the Gatehouse, and Market Square on Normal from the menus, in the kit that the hero comes with.
/// THORNWICK_NEWCOMER_SEED gives them another hero, pace and habits; THORNWICK_NEWCOMER_PACE=slow has them take a
/// second or so over each thing that shows and turn the view gently, as someone does who stops to think, and
/// THORNWICK_NEWCOMER_PACE=deliberate has them look at the screen for ten seconds or so with their hands still, and
/// then act for a few on what they saw.
/// </summary>
public sealed class NewcomerRoadScenario : StageScenario
{
    static readonly int seed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_SEED"), out int given) ? given : 1;

    static readonly NewcomerPace pace = Newcomer.PaceOf(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_PACE"));

    readonly Newcomer habits = new(seed, pace);

    /// <summary>Result pages that showed nothing but their fixed labels.</summary>
    readonly List<string> emptyPages = [];

    readonly ResultPageContent results = new();

    readonly StageTimeSplit split = new();

    /// <summary>What the unopened rewards page was found to show, which must be nothing.</summary>
    List<string> unfilledShown = [];

    int untermedLabels;

    /// <summary>
    /// The most of its health that a newcomer may keep through the whole of Market Square: a first stage won without
    /// once being brought lower did not fight back, and fails as a lost one does. The least is judged rather than what
    /// is left at the end, which flasks and a healing card fill again after a fight.
    /// </summary>
    const float MostHealthKept = 0.9f;

    Victory? market;

    /// <summary>Seconds between pictures of the way to a goal.</summary>
    const float RouteShotEvery = 3;

    float nextRouteShotTime;
    int swervesPictured, looksPictured;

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
        WatchEveryFrame(results.Watch);
        WatchEveryFrame(new NewcomerWhereabouts(bot).Look);
        WatchEveryFrame(PictureTheWay);
        WatchEveryFrame(split.Watch);
        string paced = pace == NewcomerPace.Quick ? "" : $", {pace.ToString().ToLowerInvariant()}";
        Note($"Seed {seed}{paced}: {(habits.choosesLamplighter ? "the Lamplighter" : "the Warden")}, "
            + $"reacting in {habits.reactionSeconds:0.00} s, turning at {habits.turnSpeed:0} degrees a second");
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
            // The split and the looks so far are the Gatehouse's.
            split.Tell();
            bot.ForgetDeliberations();
            try
            {
                market = AdvanceToVictory();
            }
            catch (ScenarioFailure)
            {
                // A lost stage has its sight noted too, which the last step would have judged.
                sight.Report();
                throw;
            }
            finally
            {
                NoteWhereTheTimeWent();
            }

            ReadUnfilledPage();
            LeaveResults();
            WaitForScene("MainMenu");
        });
        Step("Every result page of both stages showed something", () =>
        {
            Expect(unfilledShown.Count == 0,
                $"the unopened rewards page to show nothing filled in, but it shows {string.Join(", ", unfilledShown)}");
            Expect(untermedLabels > 0, "the unopened rewards page to hold a fixed text with no term, which must not count");
            Expect(emptyPages.Count == 0,
                $"something on each result page, but {string.Join(" and ", emptyPages)} showed nothing");
        });
        Step("Market Square fought back: the newcomer won it with some of its health lost", () =>
        {
            var won = market!.Value;
            float least = won.leastHealth / Math.Max(1, won.maxHealth);
            Expect(least <= MostHealthKept, $"the hero brought to {MostHealthKept:0%} of its health or lower, but it "
                + $"kept at least {won.leastHealth:0} of {won.maxHealth:0} ({least:0%}) and won with {won.share:0%}");
        });
        // Last, so that a stage in which the camera lost the hero still has its result pages judged.
        Step("The hero is seen through the fights of both stages", () => sight.Expect());
    }

    /// <summary>
    /// With pictures asked for, keeps the way from one goal to the next as the newcomer sees it, now and then while a
    /// goal shows and no enemy does, and each time that it turns away from something in its way.
    /// </summary>
    void PictureTheWay()
    {
        if (!Bot.canPlay || bot.newcomerView is not { } seen) return;

        string stage = Scenes.active?.name ?? "";
        // A deliberate newcomer plays from still pictures: each is kept, as what it decided from.
        if (bot.looks != looksPictured)
        {
            looksPictured = bot.looks;
            Shot($"{stage} look {bot.looks} {bot.lastLook}");
        }
        else if (bot.swerves != swervesPictured)
        {
            swervesPictured = bot.swerves;
            Shot($"{stage} turned away");
        }
        else if (pace != NewcomerPace.Deliberate && seen.goal != null && seen.enemies.Count == 0
            && Clock.time >= nextRouteShotTime)
        {
            nextRouteShotTime = Clock.time + RouteShotEvery;
            Shot($"{stage} on the way {seen.goalDistance ?? 0:0} m");
        }
    }

    /// <summary>
    /// Notes, won or lost, where Market Square's time went, and for a deliberate newcomer what its looks settled on
    /// and the seconds that each kind took, the pause before the burst included.
    /// </summary>
    void NoteWhereTheTimeWent()
    {
        Note($"Market Square: {split.Tell()}");
        if (pace != NewcomerPace.Deliberate) return;

        var looks = new List<string>();
        foreach (var kind in Enum.GetValues<Bot.Deliberation>())
        {
            if (bot.deliberations[(int)kind] > 0)
                looks.Add($"{kind} {bot.deliberations[(int)kind]} ({bot.deliberationSeconds[(int)kind]:0} s)");
        }

        Note($"Market Square's looks settled on {string.Join(", ", looks)}");
    }

    /// <summary>Notes a page that shows nothing but its fixed labels and buttons.</summary>
    protected override void ReadResultPage(Button way)
    {
        // The page slides in, and its lists fill as it comes.
        RunSeconds(0.6f);
        var page = PageOf(way.entity);
        string title = $"{Scenes.active?.name}: {page.transform.parent?.entity.name ?? page.path}";
        var filled = results.Filled(page, whenOpen: false);
        Log.Info($"The result page \"{title}\" shows {string.Join(", ", filled)}");
        if (filled.Count == 0) emptyPages.Add(title);
    }

    /// <summary>
    /// The rewards page is made when the stage's scene is, and filled only when the player goes on to it: while the
    /// first page shows, it holds its labels alone, and must read as empty. It is judged at the end, so that the
    /// stage's figures are noted whatever it shows.
    /// </summary>
    void ReadUnfilledPage()
    {
        var rewards = PveMissionResultUI.instance!.rewarding.mainRewardingUI;
        (unfilledShown, untermedLabels) =
            (results.Filled(rewards.content, whenOpen: true), results.UntermedLabels(rewards.content));
    }

    static Entity PageOf(Entity entity)
    {
        var page = entity.transform;
        while (page != null && page.entity.name != "Content") page = page.parent;
        Expect(page != null, $"the result page of {entity.path} to be a page");
        return page!.entity;
    }
}
