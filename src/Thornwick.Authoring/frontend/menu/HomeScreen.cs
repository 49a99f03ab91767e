/*
 * Builds the main menu's home page: the hero's portrait, the nameplate, the purse, a column of
 * shortcuts and the larger ways into the game. The larger buttons are stored in one MenuUI, which
 * is attached to the page. The shortcuts instead get their actions from whoever adds them. The
 * column is therefore placed empty and filled afterwards, by the constructor and by any later call
 * of Shortcut.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The first screen of the main menu: the hero before the town, and the ways on from there.</summary>
public sealed class HomeScreen : IContentModule
{
    readonly Ui ui;
    readonly MenuKit kit;
    /// <summary>
    /// Kept as a field because Shortcut goes on adding to it after the page has been built.
    /// </summary>
    readonly Entity shortcuts;

    public HomeScreen(ContentSet content)
    {
        (ui, kit) = (content.Use<Ui>(), content.Use<MenuKit>());
        // Must exist before the page is put together, since the page takes it as a child. It is
        // empty at this point.
        shortcuts = ui.Column().Named("Shortcuts").Anchor(Place.TopLeft, 24, 112);
        // The fade is listed first so that the hero and the buttons are drawn over it. Ways runs
        // while these arguments are evaluated, so the menu's buttons are filled in before the menu
        // is attached.
        screen = ui.Layer("Home",
                ui.Picture(ui.shapes.fade).Tint(Theme.deep.WithAlpha(0.85f)).Along(Place.Bottom, 260),
                Hero(), Nameplate().Anchor(Place.TopLeft, 24, 20),
                kit.Purse().Anchor(Place.TopRight, 24, 24), shortcuts,
                Ways(content).Anchor(Place.Right, 24, 16))
            .With(new MenuPanel(), menu, new FreesMouse());

        var extras = content.Use<HomeExtras>();
        Shortcut(ui.icons.bell, "News", "Noticias").Calling(extras.news.Show);
        // This button gets two actions: the link to the DailyReward panel, and then Show on the
        // calendar's own component. The calendar must be the entity that the main menu registers
        // under that panel type, or the two would act on different screens.
        Shortcut(ui.icons.calendar, "Calendar", "Calendario").Opening(MainMenuPanelType.DailyReward)
            .Calling(content.Use<DailyScreens>().calendar.Get<DailyRewardUI>().Show);
        // Showing finds or adds a Switchable on the pop-up, so the three pop-ups opened this way
        // need no component prepared for it.
        Shortcut(ui.icons.gift, "Presents", "Regalos").Showing(extras.presents);
        Shortcut(ui.icons.skull, "Bestiary", "Bestiario").Showing(extras.bestiary);
        Shortcut(ui.icons.help, "Guide", "Guía").Showing(extras.guide);
    }

    public Entity screen { get; }
    /// <summary>
    /// Ways fills in its four buttons. The tutorial also reads pveButton from here, so that button
    /// must be set by the time this constructor ends.
    /// </summary>
    public MenuUI menu { get; } = new();

    /// <summary>Adds a small button to the left edge, and returns it to be bound.</summary>
    public Entity Shortcut(Sprite icon, string english, string spanish) => ui
        .Column(ui.Icon(icon, 26).Tint(Palette.amber), ui.Strong(english, spanish).FontSize(13).OneLine())
        .Named(english).Gap(2).Centered().Size(88, 68).Backed(ui.shapes.panel).Clickable()
        .Set(button => shortcuts.Holding(button));

    /// <summary>
    /// The glow comes before the portrait so that it lies behind the hero's feet. The portrait has
    /// no sprite yet, and is handed to MainMenuCharacter as its image.
    /// </summary>
    Entity Hero() => ui.Piece<MainMenuCharacter>(hero => ui.Box(
            ui.Picture(ui.shapes.glow).Tint(Theme.deep).Size(340, 70).Anchor(Place.Bottom, 0, -6),
            ui.Icon(null).Named("Portrait").Fill().As(out hero.image))
        .Size(360, 540).Anchor(Place.Bottom, -190, 92).FadingIn(from: new(-32, 0)));

    /// <summary>
    /// The nickname is a piece within the level's piece, each with its own component and its own
    /// text to fill. The level "1" and the empty bar are just what stands there until then.
    /// </summary>
    Entity Nameplate() => ui.Piece<TwkRetrievePlayerLevel>(level => ui.Row(
            ui.Pile(ui.Heading("1").Tint(Palette.night).OneLine().Centered().As(out level.levelText))
                .Size(48).Backed(ui.shapes.disc, Palette.amber),
            ui.Column(
                ui.Piece<TwkRetrievePlayerNickname>(name => ui.Strong().Plain().OneLine().As(out name.nicknameText)),
                ui.Bar(Palette.mana, 8, 0).As(out level.xpSlider)).Gap(6).Grow())
        .Gap(12).Pad(new Insets(12, 12, 20, 12)).Width(280).Backed(ui.shapes.panel));

    /// <summary>
    /// The first four ways are stored in menu without any action being bound here, so where they
    /// lead is up to MenuUI. The event banner is the exception and carries its own link.
    /// </summary>
    Entity Ways(ContentSet content) => ui.Column(
        ui.Row(
                ui.Icon(ui.icons.sword, 56).Tint(Palette.night),
                ui.Column(
                    ui.Title("Adventure", "Aventura").Tint(Palette.night),
                    ui.Label("Win back the town", "Recupera el pueblo").Tint(Palette.night)).Gap(0).Grow())
            .Named("Adventure").Gap(16).Pad(20, 0).Height(120).Backed(ui.shapes.face, Palette.amber).Clickable()
            .As(out menu.pveButton),
        kit.Tile(ui.icons.shield, "Hero", "Héroe", "Gear, cards and costumes", "Equipo, cartas y trajes")
            .As(out menu.characterButton),
        kit.Tile(ui.icons.bag, "Inventory", "Inventario", "Everything that you carry", "Todo lo que llevas")
            .As(out menu.inventoryButton),
        kit.Tile(ui.icons.trophy, "Versus", "Duelos", "A look at the arena", "Un vistazo a la arena")
            .As(out menu.pvpButton),
        EventBanner(content)).Gap(12).Width(360);

    /// <summary>
    /// A click runs Choose on a shortcut set to the town chapter at hard difficulty. The banner's
    /// text is written separately, so a different event means changing both.
    /// </summary>
    Entity EventBanner(ContentSet content) => ui.Piece<EventBannerItem>(banner => ui.Row(
            ui.Badge("Event", "Evento"),
            ui.Strong("Lantern Hour, every evening", "Hora de los faroles, cada noche").FontSize(15).OneLine().Grow(),
            ui.Icon(ui.icons.right, 18))
        .Named("Event Banner").Pad(16, 0).Height(48).Backed(ui.shapes.card).Clickable().As(out banner.button)
        .With(new ChapterShortcut
        {
            chapter = content.Use<StageCatalog>().town,
            difficulty = content.Use<Difficulties>().hard
        },
            out var shortcut)
        .Calling(shortcut.Choose));
}
