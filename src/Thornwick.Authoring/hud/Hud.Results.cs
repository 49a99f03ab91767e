/*
 * Builds the pages shown after a mission: the conclusion, the main rewards, the challenge rewards
 * and the extra reward. Results ties them together through one rewarding object, which holds the
 * three reward pages. The conclusion's Next button starts that chain, while the reward pages hand
 * their buttons to their own controllers. Widgets reach the controllers through out parameters,
 * mostly as empty texts and displays to be filled once the results are known.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

public sealed partial class Hud
{
    /// <summary>
    /// The most challenges that either page can show, as rows are built in advance and none are
    /// added here later.
    /// </summary>
    const int ChallengeRows = 3;

    Entity Results() => ui.Screen<PveMissionResultUI>("Results", result =>
    {
        // One object under two names. It must exist before the pages are built, since they are
        // stored in its fields, and it is attached to the "Pages" layer at the end.
        var chain = result.rewarding = new();
        // With autoPlay on an inactive entity, the music waits until the object is activated.
        result.bgmObject = ui.Layer("Music").Inactive()
            .With(new BGMPlayer { audioEvents = [content.Use<Music>().menu], autoPlay = true, layer = 200 });
        return ui.Layer("Pages",
            Conclusion(result).As(out result.conclusion),
            MainRewards().As(out chain.mainRewardingUI),
            ChallengeRewards().As(out chain.challengeRewardingUI),
            ExtraReward().As(out chain.extraRewardingUI),
            result.bgmObject).With(chain);
    });

    /// <summary>It keeps to the right, so that the hero can be seen on the left.</summary>
    Entity ResultPage(Entity title, Entity next, params IEnumerable<Entity> body) => ui.Layer("Content",
        ui.Scrim(0.15f),
        ui.Panel([title.Tint(Palette.amber), ui.Divider(), .. body, ui.Spacer(), ui.Row(ui.Spacer(), next)])
            .Size(580, 520).Anchor(Place.Right, 64).FadingIn(from: new(48, 0))).Inactive();

    /// <summary>
    /// Without a click handler the button does nothing by itself; the reward pages store it as
    /// nextButton for their controllers to use. Enter is bound on each page, which relies on one
    /// page being shown at a time.
    /// </summary>
    Entity Next(Action? click = null) =>
        ui.Button("Next", "Siguiente", click, Emphasis.Primary).OnKey(Key.Enter).Width(176);

    Entity Conclusion(PveMissionResultUI result) => ui.Screen<PveMissionConclusionUI>("Conclusion", page =>
    {
        // The list is needed because the rows are read twice, for their components and for the
        // column. A lazy query would build a second set, and the page would fill in rows that
        // nobody sees.
        var rows = Enumerable.Range(0, ChallengeRows).Select(_ => ui.Piece<PveMissionChallengeComponent>(ChallengeRow))
            .ToList();
        page.challengeComps = [.. rows.Select(row => row.Get<PveMissionChallengeComponent>())];
        // The content is both stored for the controller and returned as the screen's body. Next is
        // passed before the body, but ResultPage puts it at the foot.
        return page.content = ResultPage(ui.Title("").As(out page.stageNameText), Next(result.ShowRewardingUI),
            ui.Row(
                    ui.Icon(ui.icons.check, 24).Tint(Theme.good),
                    ui.Strong("Stage cleared", "Fase superada").Tint(Theme.good))
                .Named("Cleared"),
            ui.Row(
                Figure(ui.icons.clock, ui.Caption("Time", "Tiempo"), out page.completeTimeText),
                Figure(ui.icons.heart, ui.Caption("Revivals", "Reanimaciones"), out page.revivalCountText)).Gap(16),
            ui.Column(rows));
    });

    /// <summary>
    /// Two of these and the gap of 16 take 2 × 258 + 16 = 532 of the page's 580, which leaves 48
    /// for the margins.
    /// </summary>
    Entity Figure(Sprite icon, Entity caption, out Text figure) => ui.Row(
            ui.Icon(icon, 32).Tint(Theme.mutedText),
            ui.Column(caption, ui.Heading("").OneLine().As(out figure)).Gap(0).Grow())
        .Gap(16).Pad(16, 10).Backed(ui.shapes.well).Width(258);

    /// <summary>
    /// Also the base of the challenge reward rows. It starts inactive, so rows without a challenge
    /// stay hidden.
    /// </summary>
    Entity ChallengeRow(PveMissionChallengeComponent row) => ui.Row(
            items.ChallengeStar(out row.isCompleteMark),
            ui.Label().Grow().As(out row.challengeText))
        .Named("Challenge").Gap(16).Pad(16, 12).Backed(ui.shapes.card).Inactive();

    Entity MainRewards() => ui.Screen<PveMissionMainRewardingUI>("Main Rewards", page => page.content = ResultPage(
        ui.Title("Rewards", "Recompensas"), Next().As(out page.nextButton),
        ui.Well(
            ui.Row(
                ui.Label("Level", "Nivel").Tint(Theme.mutedText).OneLine(),
                ui.Heading("").OneLine().As(out page.playerLevelText),
                ui.Spacer(),
                ui.Heading("").Tint(Theme.good).OneLine().As(out page.playerXpGainText)),
            Gauge(Palette.amber.Shaded(0.9f), 20, out page.xpSlider!, out page.playerCurrentXpText!,
                out page.playerMaxXpText!))
        .Pad(16),
        RewardGrid(out page.itemReward).Height(200)));

    /// <summary>
    /// The display is created inside the call, so that the list and the scroll view get the same
    /// one. The cell size of 94 appears in both the grid and the cell, and must be changed in both.
    /// </summary>
    Entity RewardGrid(out ItemDisplay display) =>
        ui.Scroll(ui.List(display = new(), ui.Grid(94, 94).Pad(2), items.Cell(94))).With(display);

    Entity ChallengeRewards() => ui.Screen<PveMissionChallengeRewardingUI>("Challenge Rewards", page =>
    {
        // Each row is the conclusion's challenge row with an item display added. As there, the
        // list keeps the rows from being built twice.
        var rows = Enumerable.Range(0, ChallengeRows).Select(_ => ui.Piece<PveMissionChallengeRewardComponent>(row =>
            ChallengeRow(row).Holding(ui.Pile(items.Display(out row.itemDisplay, 64))))).ToList();
        page.challengeComps = [.. rows.Select(row => row.Get<PveMissionChallengeRewardComponent>())];
        return page.content =
            ResultPage(ui.Title("Challenges", "Desafíos"), Next().As(out page.nextButton), ui.Column(rows));
    });

    Entity ExtraReward() => ui.Screen<PveMissionExtraRewardingUI>("Extra Reward", page =>
    {
        // Built ahead of the page although it stands low on it: the "Obtained" row above it reads
        // page.itemReward, which is set only by this call.
        var grid = RewardGrid(out page.itemReward).Height(200);
        // The offer to watch and the "Obtained" row both start active, so the controller has to
        // choose which of them shows.
        return page.content = ResultPage(
            ui.Title("Extra Reward", "Recompensa extra"),
            ui.Button("Back to Town", "Volver al pueblo", emphasis: Emphasis.Primary).OnKey(Key.Enter)
                .As(out page.nextButton),
            ui.Label("Watch a short video, and these are yours as well.",
                "Mira un vídeo corto y esto también será tuyo.").As(out page.watchVideoAds),
            ui.Row(
                    ui.Icon(ui.icons.check).Tint(Theme.good),
                    ui.Strong("Added to your bag:", "Añadido a tu bolsa:").Tint(Theme.good).OneLine(),
                    ui.Label().Grow().As(out Text gained))
                .Named("Obtained").As(out page.extraRewardObtained)
                .With(new RewardSummary { display = page.itemReward, text = gained }),
            grid,
            ui.Row(ui.Button("Watch Video", "Ver vídeo", page.WatchVideoAds, icon: ui.icons.play)
                .As(out page.watchVideoAdsButton)));
    });
}
