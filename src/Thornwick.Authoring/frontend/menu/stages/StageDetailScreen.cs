/*
 * Builds the page of one stage and, as a separate screen, the menu that asks how to play it. Build
 * sets the stage's panel beside the hero's, and both store their controls in the one
 * PVEStageDetail. Stage and Hero create the display objects first and then make a row for each, so
 * those arrays decide how many rows there are. The help pop-up is made along with the stage's
 * panel but is attached to the whole screen later.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The page of one stage, and the menu of ways to play it.</summary>
public sealed class StageDetailScreen(ContentSet content) : IContentModule
{
    readonly Ui ui = content.Use<Ui>();
    readonly MenuKit kit = content.Use<MenuKit>();
    readonly ItemWidgets widgets = content.Use<ItemWidgets>();
    readonly StageLists lists = content.Use<StageLists>();

    /// <summary>
    /// The title, play button and body are built before the page that frames them.
    /// PVEStageDetailPanel goes on the finished screen's entity, next to PVEStageDetail.
    /// </summary>
    public Entity Build() => ui.Screen<PVEStageDetail>("Stage Detail", detail =>
    {
        var title = ui.Row(
            ui.Title("").OneLine().As(out detail.stageNameText),
            ui.Caption("Danger", "Peligro"), ui.Label().OneLine().As(out detail.difficultyText)).Gap(16);
        var play = ui.Button("Play", "Jugar", emphasis: Emphasis.Primary, icon: ui.icons.play).FontSize(24).Height(64);
        var body = ui.Row(Stage(detail).Grow(),
            ui.Column(Hero(detail).Grow(), play.As(out detail.startGameButton)).Gap(16).Width(440));
        return kit.Page(title, out detail.backButton, body.Gap(16).Stretch(), kit.Purse());
    }).With(new PVEStageDetailPanel());

    /// <summary>
    /// The menu's parent is the pop-up, which starts hidden, while the PVEOnlineButton screen
    /// around it is not made inactive. The separator has a field of its own, so it can be hidden
    /// together with the party buttons below it.
    /// </summary>
    public Entity PlayMenu() => ui.Screen<PVEOnlineButton>("Play Menu", menu => menu.parent = kit.Popup(
        ui.Heading("How Will You Play?", "¿Cómo vas a jugar?"), out menu.cancelButton, 480,
        ui.Button("Play Alone", "Jugar a solas", emphasis: Emphasis.Primary, icon: ui.icons.person).Height(56)
            .As(out menu.soloGameButton),
        menu.seperator = ui.Caption("or in a party of up to four", "o en un grupo de hasta cuatro").Centered(),
        ui.Button("Quick Match", "Partida rápida", icon: ui.icons.party).As(out menu.quickMatchButton),
        ui.Button("Create a Room", "Crear una sala", icon: ui.icons.plus).As(out menu.createRoomButton),
        ui.Button("Join a Room", "Unirse a una sala", icon: ui.icons.search).As(out menu.joinRoomButton)).Inactive());

    /// <summary>
    /// Writes into the detail it is given and returns only the panel, so it has to run inside
    /// Build's lambda, where that component is at hand.
    /// </summary>
    Entity Stage(PVEStageDetail detail)
    {
        // These must exist before Select goes through them, as each row stores its star and label
        // in one. A fourth entry would add a fourth row.
        detail.challengeDisplays = [new(), new(), new()];
        // Made ahead of the panel because the help button needs it as the thing to show.
        var help = Help();
        // The pop-up is to hang from the screen, not from this panel, which takes up only part of
        // it. Build's lambda is still making the page at this point, so Afterwards puts the
        // attaching off.
        return ui.Panel(
            ui.Row(ui.Strong().Grow().As(out detail.chapterNameText),
                lists.Modes(out detail.soloMode, out detail.coopMode)),
            ui.Caption().FontSize(15).As(out detail.chapterDescText),
            ui.Divider(),
            ui.Row(
                kit.Section("Challenges", "Desafíos").Grow(),
                ui.Button("Prizes", "Premios", icon: ui.icons.gift).As(out detail.showChallengeRewardsButton),
                ui.IconButton("About Challenges", ui.icons.help).Showing(help)),
            ui.Column(detail.challengeDisplays.Select(display => ui.Row(
                    widgets.ChallengeStar(out display.completeIconImage, 26),
                    ui.Label().Grow().As(out display.challengeText))
                .Gap(12).Pad(12, 0).Height(42).Backed(ui.shapes.card))).Gap(6),
            ui.Spacer(),
            kit.Section("Reward", "Recompensa"), Items(out detail.completeRewardDisplay, showsCount: true),
            kit.Section("You May Also Find", "También puedes encontrar"),
            Items(out detail.dropItemDisplay, showsCount: false))
            .Gap(8).Set(panel => content.Afterwards(() => detail.entity.Holding(help)));
    }

    /// <summary>
    /// Starts hidden and is opened by the help button in Stage; its own close button is stored in
    /// the component.
    /// </summary>
    Entity Help() => ui.Piece<PVEMissionDetailsPopup>(popup => kit.Popup(
        ui.Heading("Challenges", "Desafíos"), out popup.closeButton, 560,
        Point("Each challenge pays once, when you clear the stage while meeting it.",
            "Cada desafío se cobra una vez, al superar la fase cumpliéndolo."),
        Point("They need not be met in the same run.", "No hace falta cumplirlos en la misma partida."),
        Point("Meeting all of them earns one more prize.", "Cumplirlos todos da un premio más.")).Inactive());

    /// <summary>
    /// Lays a fixed sentence out as a ticked line. The tick and the label go into a
    /// SubMissionComponent, although Help keeps no reference to it.
    /// </summary>
    Entity Point(string english, string spanish) => ui.Piece<SubMissionComponent>(point => ui.Row(
        point.completedMark = ui.Icon(ui.icons.check).Tint(Theme.good),
        ui.Label(english, spanish).Grow().As(out point.decriptionText)).Gap(12));

    /// <summary>
    /// As many rows as the cells take, rather than a row that scrolls sideways, since one row of all that a stage may
    /// drop runs past the panel's side with nothing to say that more lies beyond the half cell at its edge.
    /// </summary>
    Entity Items(out ItemDisplay display, bool showsCount)
    {
        // The display comes back through the out parameter, so the cells have to be made before
        // the count can be set on it.
        var cells = widgets.WrappingDisplay(out display, cellSize: 76);
        display.showItemCount = showsCount;
        return cells;
    }

    /// <summary>
    /// The element sprites are handed over here, which leaves the component to choose one for the
    /// hero without knowing the icon set.
    /// </summary>
    Entity Hero(PVEStageDetail detail)
    {
        (detail.noElementSprite, detail.fireSprite) = (ui.icons.sparkle, ui.icons.fire);
        (detail.waterSprite, detail.lightningSprite) = (ui.icons.water, ui.icons.lightning);
        // One entry for each skill row, and it must be there before the rows are made.
        detail.skillDisplays = [new(), new(), new()];
        // Slots count from 0 and keys from 1, so the first skill shows key 1 and the third key 3.
        // The portrait comes after the glow in the box and so is drawn over it.
        return ui.Panel(
            ui.Heading("").Tint(Palette.amber).Centered().As(out detail.characterNameText),
            ui.Box(
                ui.Picture(ui.shapes.glow).Tint(Palette.amber.WithAlpha(0.25f)).Fill(),
                ui.Icon(null).Fill().As(out detail.characterImage)).Grow(),
            ui.Column(detail.skillDisplays.Select((display, slot) => ui.Row(
                    ui.KeyCap($"{slot + 1}"), ui.Label().OneLine().Grow().As(out display.skillNameText),
                    ui.Icon(null, 20).As(out display.skillBackgroundImage))
                .Gap(12).Pad(8, 0).Height(34).Backed(ui.shapes.well))).Gap(4),
            ui.Row(
                ui.Button("Change Hero", "Cambiar héroe").Grow().As(out detail.selectCharacterButton),
                ui.Button("Equipment", "Equipo").Grow().As(out detail.equipmentButton))).Gap(8).Pad(16);
    }
}
