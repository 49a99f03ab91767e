/*
 * Builds the chapter list and the stage list, along with the card and row templates that fill
 * them. Chapters sets one card template in a list and puts a difficulty switcher in the bar, while
 * Stages sets up a pool with two row templates, one for story stages and one for the rest. The
 * parts are handed to the fields of the screen and row components through out arguments while the
 * tree is being built, so taking a part out of the layout also leaves its field unset.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The lists of chapters and of stages.</summary>
public sealed class StageLists(ContentSet content) : IContentModule
{
    /// <summary>
    /// Pads just the edge where the bar lies. Stages takes a copy with wider sides, so a change to
    /// the bar's height reaches both screens.
    /// </summary>
    static readonly Insets aboveBar = new(0, 0, 0, MenuKit.BarHeight);

    readonly Ui ui = content.Use<Ui>();
    readonly MenuKit kit = content.Use<MenuKit>();
    readonly ItemWidgets widgets = content.Use<ItemWidgets>();

    public Entity Chapters() => ui.Screen<PVEChapterSelection>("Chapters", screen =>
    {
        // The ids come from the same Difficulties module as the rest of the content and are cast
        // to the int that the items hold, so that no number is repeated here.
        var difficulties = content.Use<Difficulties>();
        (screen.normalDifficulty.itemID, screen.hardDifficulty.itemID) =
            ((int)difficulties.normal.id, (int)difficulties.hard.id);
        screen.difficultySwitcher = ui.Row(
            Difficulty("Normal", "Normal", out screen.SwitchToNormalButton, out screen.normalObjects),
            Difficulty("Hard", "Difícil", out screen.SwitchToHardButton, out screen.hardObjects));
        var list = ui.List(screen, ui.Row().Gap(24).Centered(), Chapter());
        return kit.Page(ui.Title("Adventure", "Aventura"), out screen.backButton, ui.Pile(list).Pad(aboveBar),
            screen.difficultySwitcher, kit.Purse());
    }).With(new PVEChapterSelectionPanel());

    public Entity Stages() => ui.Screen<PVEStageSelection>("Stages", screen =>
    {
        // Both rows go into the pool, and their components become the templates, so a new kind of
        // row needs a place in each of these two assignments.
        var (list, fight, story) = (ui.Column().Gap(12), Stage(isStory: false), Stage(isStory: true));
        (screen.content, screen.spawnPool) = (list.rect, ui.Pool(list, fight, story));
        (screen.elementItemTemplate, screen.storyStageTemplate) =
            (fight.Get<PVEStageComponent>(), story.Get<PVEStageComponent>());
        var title = ui.Row(
            ui.Title("").OneLine().As(out screen.chapterNameText),
            ui.Badge("", color: Palette.amber).As(out screen.difficultyText)).Gap(16);
        var body = ui.Column(ui.Label().Tint(Theme.mutedText).As(out screen.chapterDescText), ui.Scroll(list).Grow());
        return kit.Page(
            title, out screen.backButton, body.Gap(16).Pad(aboveBar with { left = 60, right = 46 }), kit.Purse());
    }).With(new PVEStageSelectionPanel());

    /// <summary>The badges that say whether a stage can be played alone and in a party.</summary>
    public Entity Modes(out Entity? solo, out Entity? coop) => ui.Row(
        solo = ui.Badge("Solo", "En solitario", Theme.mutedText), coop = ui.Badge("Co-op", "En grupo", Palette.mana));

    /// <summary>
    /// The array of marks is both held by the button and handed out to the screen, so switching an
    /// entity in it changes what this button shows.
    /// </summary>
    Entity Difficulty(string english, string spanish, out Button button, out Entity[] marks)
    {
        marks = [kit.Highlight()];
        return ui.Button(english, spanish).Holding(marks).As(out button);
    }

    /// <summary>
    /// The texts start empty and the picture null: this is a template, and what tells one chapter
    /// from another goes in through the component's fields.
    /// </summary>
    Entity Chapter() => ui.Piece<PVEChapterSelectionComponent>(card => ui.Panel(
            ui.Box(
                    ui.Picture(ui.shapes.glow).Tint(Palette.amber.WithAlpha(0.3f)).Fill(),
                    ui.Icon(null).Fill(8).ImageAs(out card.image))
                .Backed(ui.shapes.well).Height(280),
            ui.Heading("").Tint(Palette.amber).OneLine().As(out card.chapterNameText),
            ui.Label().Align(Place.TopLeft).Height(50).As(out card.chapterDescText),
            ui.Row(
                ui.Icon(ui.icons.star, 20), ui.Label("Challenges", "Desafíos").Tint(Theme.mutedText).Grow(),
                ui.Strong().As(out card.progressText)))
        .Named("Chapter").Gap(8).Pad(16).Width(480).Clickable().As(out card.button));

    /// <summary>
    /// Only the branch that isStory picks is run. A story row therefore gets no solo, co-op,
    /// difficulty or challenge parts, and those fields of its component are left unassigned here;
    /// code that fills a row must allow for that.
    /// </summary>
    Entity Stage(bool isStory) => ui.Piece<PVEStageComponent>(row => ui.Row(
            ui.Box(ui.Icon(ui.icons.map).Fill(4).As(out row.stageIconImage)).Backed(ui.shapes.well).Size(92),
            ui.Column(
                ui.Row(
                    ui.Heading("").OneLine().As(out row.stageNameText),
                    row.clearedMark = ui.Badge("Cleared", "Superada", Theme.good)).Gap(12),
                ui.Caption().FontSize(15).OneLine().As(out row.targetText),
                isStory
                    ? ui.Row(ui.Badge("Story", "Historia", Palette.amber))
                    : ui.Row(Modes(out row.soloMode, out row.coopMode), ui.Caption("Danger", "Peligro"),
                        ui.Label().OneLine().As(out row.difficultyText))
                        .Gap(12))
                .Gap(4).Grow(),
            isStory ? ui.Spacer().Grow(0) : Medals(row),
            ui.Box(
                widgets.Cell(76).As(out row.reward),
                row.rewardClaimed = ui.Pile(ui.Icon(ui.icons.check, 40).Tint(Theme.good))
                    .Backed(ui.shapes.rounded, Theme.deep.WithAlpha(0.7f)).Fill()).Size(76),
            ui.Icon(ui.icons.right).Tint(Theme.mutedText))
        .Named(isStory ? "Story Stage" : "Stage").Gap(20).Pad(12).Backed(ui.shapes.panel).Clickable()
        .As(out row.stageButton));

    /// <summary>
    /// Makes three stars and keeps them in the row's component, in order from left to right.
    /// </summary>
    Entity Medals(PVEStageComponent row)
    {
        // The array has to exist before the stars are made, since each star is written straight
        // into its slot. Its length must match the count in the range below: a fourth star would
        // fall outside it and throw.
        row.completedChallenges = new Entity[3];
        // Select is lazy, so the stars are made only as ui.Row goes through the sequence. Going
        // through it twice would make a second set and leave the first out of the array.
        return ui.Row(Enumerable.Range(0, 3).Select(i => widgets.ChallengeStar(out row.completedChallenges[i])));
    }
}
