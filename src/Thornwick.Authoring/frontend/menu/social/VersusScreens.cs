/*
 * Builds the player-versus-player menus as three layers: a main page of tiles, the choice of a
 * game mode and the season pop-up. The main page starts visible and the other two hidden, and
 * PVPMainUI holds the references needed to open them. Modes goes in two steps, first the mode and
 * then the room, within one page. The buttons that would start a match are locked, and Closed
 * supplies the note that explains it.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The player-versus-player menus. No match stands behind them, and they say so.</summary>
public sealed class VersusScreens(ContentSet content) : IContentModule
{
    readonly Ui ui = content.Use<Ui>();
    readonly MenuKit kit = content.Use<MenuKit>();

    /// <summary>
    /// The order of the layers matters, as the season pop-up comes last and so lies over the pages.
    /// The mode page is kept as an entity, but the season pop-up as its PVPRankInfoUI component,
    /// which As takes from the entity. The ranked tile is locked yet still stored.
    /// </summary>
    public Entity Build() => ui.Screen<PVPMainUI>("Versus Screen", versus => ui.Layer("Pages",
        versus.mainPageParent = kit.Page(ui.Title("Versus", "Duelos"), out versus.backButton, ui.Box(ui.Column(
            kit.Tile(ui.icons.sword, "Casual Match", "Partida amistosa", "Nothing at stake but pride",
                "Solo te juegas el orgullo")
                .As(out versus.casualMatchButton),
            kit.Tile(ui.icons.crown, "Ranked Match", "Partida clasificatoria", "Closed this season",
                "Cerrada esta temporada")
                .Locked().As(out versus.rankedMatchButton),
            kit.Tile(ui.icons.calendar, "Season", "Temporada", "Your rank and your record", "Tu rango y tu historial")
                .As(out versus.seasonButton),
            kit.Tile(ui.icons.trophy, "Leaderboard", "Clasificación", "The best of the Watch", "Lo mejor de la Guardia")
                .As(out versus.leaderboardButton),
            Closed()).Gap(12).Width(560))),
        versus.gameModeParent = Modes().Inactive(),
        Season().Inactive().As(out versus.pvpRankInfo)));

    /// <summary>
    /// Shown on the main page and again in the room step, so that a player who has gone on to pick
    /// a mode still reads why the buttons are locked.
    /// </summary>
    Entity Closed() => ui.Caption(
        "The arena is closed: you can look round, but no match can be played.",
        "La arena está cerrada: puedes mirar, pero no se puede jugar.").Centered();

    /// <summary>
    /// Both steps share one box and one back button; the room step starts hidden. Duel is a real
    /// choice and also itemSample. The column is at once the exclusive group and the scroll's
    /// contentRect. Three rows of 72 take 216 of the scroll's 240, which leaves 24 for the gaps, so
    /// a fourth mode would have to be scrolled to. The room type's label starts empty, between the
    /// two arrows that change it.
    /// </summary>
    Entity Modes() => ui.Piece<PVPGameModeUI>(modes => kit.Page(
        ui.Title("Casual Match", "Partida amistosa"), out modes.backButton, ui.Box(
            modes.gameModeSelectionParent = ui.Panel(
                ui.Scroll(ui.Column(
                        modes.itemSample = Mode(ui.icons.sword, "Duel", "Duelo", "One against one", "Uno contra uno"),
                        Mode(ui.icons.party, "Skirmish", "Escaramuza", "Two against two", "Dos contra dos"),
                        Mode(ui.icons.lantern, "Last Lantern", "El último farol", "Everyone for themselves",
                            "Todos contra todos"))
                    .Exclusive().As(out modes.contentRect)).Height(240).As(out modes.scrollRect),
                ui.Row(ui.Spacer(), ui.Button("Next", "Siguiente", emphasis: Emphasis.Primary).As(out modes.okButton)))
                    .Width(560),
            modes.roomParent = ui.Panel(
                ui.Field("Room", "Sala", ui.Row(
                    ui.IconButton("Previous Type", ui.icons.left).As(out modes.prevRoomTypeButton),
                    ui.Strong().Centered().Width(180).As(out modes.roomTypeText),
                    ui.IconButton("Next Type", ui.icons.right).As(out modes.nextRoomTypeButton))),
                ui.Row(
                    ui.Button("Create a Room", "Crear una sala").Grow().Locked().As(out modes.createRoomButton),
                    ui.Button("Quick Match", "Partida rápida").Grow().Locked().As(out modes.quickMatchButton)),
                Closed()).Width(560).Inactive())));

    /// <summary>
    /// The English name also names the entity, whatever language is displayed. The highlight has to
    /// be made before Selectable is called, because that call takes it as the mark of the chosen
    /// row.
    /// </summary>
    Entity Mode(Sprite icon, string english, string spanish, string blurb, string spanishBlurb) =>
        ui.Piece<PVPGameModeItem>(mode => ui.Row(
                kit.Highlight().As(out var mark), ui.Icon(icon, 32).Tint(Palette.amber),
                ui.Column(ui.Strong(english, spanish), ui.Caption(blurb, spanishBlurb)).Gap(0).Grow())
            .Named(english).Gap(16).Pad(16, 0).Height(72).Backed(ui.shapes.card).Selectable(mark).As(out mode.toggle));

    /// <summary>
    /// The pop-up has one back button for its three contents: the rank, the history and the
    /// leaderboard. None of them is made inactive here, so this method does not decide which is
    /// seen. The history and leaderboard components are added with With because they have no
    /// controls to be given while they are built.
    /// </summary>
    Entity Season() =>
        ui.Piece<PVPRankInfoUI>(season => kit.Popup(ui.Heading("Season", "Temporada"), out season.backButton, 560,
        season.rankInfoParent = ui.Column(
            kit.Nothing(ui.icons.shield, "You have no rank yet.", "Aún no tienes rango."),
            ui.Row(
                ui.Button("History", "Historial").Grow().As(out season.historyButton),
                ui.Button("Leaderboard", "Clasificación").Grow().As(out season.leaderboardButton))),
        season.historyParent =
            kit.Nothing(ui.icons.clock, "You have fought no matches.", "No has librado ningún duelo.")
            .With(new PVPRankHistoryUI()),
        season.leaderboardParent =
            kit.Nothing(ui.icons.trophy, "Nobody is ranked this season.", "Nadie se ha clasificado aún.")
            .With(new PVPRankLeaderboardUI())));
}
