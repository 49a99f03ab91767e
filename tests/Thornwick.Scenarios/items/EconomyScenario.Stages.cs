/*
 * Plays the first stage twice, losing it and then winning it, and checks what the server has
 * counted, opened and reported after each. PlayStages runs the steps in an order that matters,
 * since a step starts on the screen and in the account that the one before it left. The won game
 * feeds damageDealt through an event and pushes through the network listener, and later steps
 * compare both with what is expected or with the server's counts from Counted. Fight lets the bot
 * play until a condition holds.
 */
using Thornwick.Authoring;
using Thornwick.Data;
using Thornwick.UI;
using Thornwick.Utils;

namespace Thornwick.Scenarios;

// One lost and one won game of the first stage, and what each leaves in the account.
public sealed partial class EconomyScenario
{
    const string FirstStage = "Market Square", SecondStage = "A Light in the Window";

    /// <summary>
    /// Sum of the hits that the local player lands in the won stage, added up by the handler from
    /// Win. It is compared with the server's mission count after the win and again after the
    /// signed-out report.
    /// </summary>
    long damageDealt;

    /// <summary>
    /// Win registers it, so the logins from before that point are not in its count.
    /// </summary>
    readonly Pushes pushes = new();

    void PlayStages()
    {
        Step("The cuirass counts in a stage, and the crown adds nothing", EnterWearingCrown);
        Step("An enemy that nobody has killed counts for no mission", () =>
        {
            Fight(() => Bot.enemies.Any());
            var (health, hasDied) = (Bot.enemies.First().GetUnitHealth(), false);
            health.onDie += _ => hasDied = true;
            health.DieMaster(null);
            WaitUntil(() => hasDied);
            // Reporting at once makes the zero below mean that the death was not counted, and not
            // that its count was still waiting.
            Expect(MissionProgressionManager.SubmitProgressions());
            ExpectEqual(0u, Counted(Deeds.KillEnemy));
        });
        Step("A lost stage advances no mission and unlocks nothing", Lose);
        Step("A quick win after one hit meets one challenge and fails the other", Win);
        Step("The win's pushed keywords open the next stage, with no login on the way", () =>
        {
            WaitUntil(() => pushes.keywordUpdates > 0, what: "the server to push the won stage's keywords");
            Expect(StageNamed(SecondStage).IsAvailable());
            ExpectEqual(0, pushes.logins);
        });
        Step("Kills and damage have been reported once", () =>
        {
            Expect(Counted(Deeds.KillEnemy) > 0);
            // Equality catches a second report: 40 damage sent twice would read 80.
            ExpectEqual(damageDealt, Counted(Deeds.DealDamage));
        });
        Step("A video counts for its mission", WatchVideo);
        Step("A report refused for want of a login drops its counts", ReportSignedOut);
        Step("Leaving the results reports the stage once, with its video", ReportOnLeaving);
        Step("The next stage is open, and the evening one only in its hours", TryWindow);
    }

    void EnterWearingCrown()
    {
        EditAccount(state =>
            state.loadouts[Owned(Hero).id] =
                state.loadouts[Owned(Hero).id] with { headInventoryItemID = Owned(Crown).id });
        // The enemies keep a tenth of their health and 0.3 of their damage, and as neither is put
        // back here, the won game has them too.
        var stage = StageNamed(FirstStage);
        (stage.enemyHealthMultiplier, stage.enemyDamageMultiplier) = (0.1f, 0.3f);
        StartStage(FirstStage);
        WaitUntil(() => Player.mine != null);

        var bare = ((CharacterItem)Item(Hero)).characterAttribute!.characterAttribute;
        var dressed = Player.mine!.GetCharacterAttribute();
        // The cuirass adds its 310 and the crown nothing: a bare 1000 must become 1310, with the
        // armor unchanged.
        ExpectNear(bare.health + UpgradedHealth, dressed.health, 0.01f);
        ExpectEqual(bare.armor, dressed.armor);
    }

    void Lose()
    {
        bool hasKilled = false;
        // Deaths without a killer are passed over, so the stage is lost after at least one true
        // kill, and the zero counts below have something to prove.
        GameManager.instance!.onNonPlayerUnitDead += (_, killer) => hasKilled |= killer != null;
        Fight(() => hasKilled);

        var stage = StageNamed(FirstStage);
        float duration = stage.duration;
        // Such a short duration makes the running game end as lost. The old value returns before
        // Win, which plays the same stage.
        stage.duration = 1;
        WaitForScene("MainMenu");
        stage.duration = duration;
        WaitForIdleMenu();
        ExpectEqual((0u, 0u), (Counted(Deeds.KillEnemy), Counted(Deeds.DealDamage)));
        Expect(!StageNamed(SecondStage).IsAvailable());
    }

    void Win()
    {
        Expect(!StageNamed(SecondStage).IsAvailable());
        TwkNetworking.RegisterEventListener(pushes);
        StartStage(FirstStage);
        GameManager.instance!.onLocalPlayerDealDamage += (_, _, damage, _) => damageDealt += damage;
        Fight(() => Bot.enemies.Any());
        // The bot does not play during this wait, so the enemies get the hit that must fail the
        // challenge about taking no damage.
        WaitUntil(() => Player.mine!.health.health < Player.mine.health.GetMaxHealth());
        Fight(() => damageDealt > 0);
        // Damage has been dealt by now, but the server is to hear of it after the stage.
        ExpectEqual(0u, Counted(Deeds.DealDamage));
        Fight(() => PveMissionCompleteUI.instance!.content.isActive);

        WaitForText("Revivals");
        var rows = WaitFor<PveMissionConclusionUI>().challengeComps;
        bool IsMarked(string challenge) =>
            rows.Single(row => row.challengeText.text == challenge).isCompleteMark.isActive;
        ExpectEqual((true, false), (IsMarked("Finish within 4 minutes"), IsMarked("Take no damage")));
    }

    /// <summary>
    /// The 5 points are submitted while signed out, which still returns true. After the same guest
    /// has logged in, a second submission must leave the server's count at damageDealt and not at
    /// damageDealt + 5.
    /// </summary>
    void ReportSignedOut()
    {
        MissionProgressionManager.Progress(Deeds.DealDamage, 5);
        Expect(TwkNetworking.Auth.Logout(null));
        WaitUntil(() => !TwkNetworking.Auth.isLoggedIn);
        Expect(MissionProgressionManager.SubmitProgressions());

        Expect(TwkNetworking.Auth.LoginGuestAccount(
            SigninPrefs.Guest.GetToken(SigninPrefs.GetServerIdentifier()), null));
        WaitUntil(() => TwkNetworking.Auth.isLoginFinalized);
        Expect(MissionProgressionManager.SubmitProgressions());
        ExpectEqual(damageDealt, Counted(Deeds.DealDamage));
    }

    void WatchVideo()
    {
        for (int page = 0; page < 3; page++) Click("Next");
        Click("Watch Video");
        WaitForText("Added to your bag");
        ExpectEqual(1u, Counted(Deeds.WatchVideo));
    }

    void ReportOnLeaving()
    {
        const string Report = "GAME_STAGE_COMPLETE_";
        Expect(AnalyticsEvents(Report) is []);
        Click("Back to Town");
        WaitForScene("MainMenu");
        WaitForIdleMenu();
        // Single fails on a second report as well as on a missing one.
        var parameters = AnalyticsEvents(Report + FirstStage).Single()["parameters"]!.AsObject();
        ExpectEqual((9, "True"), (parameters.Count, $"{parameters["WATCHED_VIDEO_AD"]}"));
    }

    void TryWindow()
    {
        Expect(StageNamed(SecondStage).IsAvailable());

        var stage = StageNamed("Lantern Hour", onHard: true);
        var window = (DailyGameEventKeyword)stage.requiredGameEventKeyword!;
        // At 14 o'clock the window first runs from 16 to 17, which shuts the stage, and then from
        // 13 to 17, which opens it.
        int hour = TwkNetworking.Common.serverLocalTime.Hour;
        (window.startHour, window.endHour) = (hour + 2, hour + 3);
        Expect(!stage.IsAvailable());
        window.startHour = hour - 1;
        Expect(stage.IsAvailable());
    }

    void Fight(Func<bool> isOver) => Expect(bot.PlayUntil(isOver, () => flag), "the hero to survive");

    /// <summary>The highest count of the deed among the missions, as the server has it.</summary>
    uint Counted(string deed) => Request<AvailableGameMissionsAndStates>(
            done => TwkNetworking.Progression.GetAvailableGameMissionsAndStates((_, missions) => done(missions)))
        .gameMissionStates.SelectMany(mission => mission.conditionStates)
        .Where(condition => condition.conditionIdentifierHashCode == deed.StringHashCode())
        .Max(condition => condition.progression);

    /// <summary>Counts the keyword updates that the master server pushes, and the logins that could refresh them.</summary>
    sealed class Pushes : ITwkNetworkProgressionEventListener, ITwkNetworkAuthEventListener
    {
        public int keywordUpdates, logins;

        public void OnProgressionKeywordsUpdate(IReadOnlyList<int> added, IReadOnlyList<int> removed) =>
            keywordUpdates++;

        public void OnLoggedIn(uint userID, string nickname) => logins++;
    }
}
