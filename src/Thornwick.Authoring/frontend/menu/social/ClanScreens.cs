/*
 * Assembles the clan pages around one made-up clan. Build puts six pages in a single box, under
 * one title and one back button, and lays the effects pop-up over them. Each page comes from its
 * own method, which stores its buttons in that page's component, and the page entities themselves
 * go to ClanUI. Small helpers such as Empty, Return, Banner and ExampleClan are shared between the
 * pages, and build new entities on each call.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The clan's pages, furnished with one example clan. Nothing done on them is kept.</summary>
public sealed partial class ClanScreens(ContentSet content) : IContentModule
{
    /// <summary>
    /// Shared by the founding, joining, store and request pages, so that the frame keeps its width
    /// when one replaces another.
    /// </summary>
    const float PageWidth = 760;

    readonly Ui ui = content.Use<Ui>();
    readonly MenuKit kit = content.Use<MenuKit>();

    /// <summary>
    /// No page is made inactive here, so this method does not settle which one is seen first. The
    /// back button is filled by the page call, and only afterwards does Set make it open the main
    /// menu.
    /// </summary>
    public Entity Build() => ui.Piece<ClanUI>(clan => ui.Layer("Clan Screen", kit.Page(
            ui.Title("Clan", "Clan"), out clan.backButton, ui.Box(
                clan.mainPage = ui.Column(
                    kit.Tile(ui.icons.flag, "Found a Clan", "Fundar un clan", "Raise a banner of your own",
                        "Alza tu propio estandarte")
                        .As(out clan.createClanButton),
                    kit.Tile(ui.icons.party, "Join a Clan", "Unirse a un clan", "March under another's",
                        "Marcha bajo el de otros")
                        .As(out clan.joinClanButton)).Gap(12).Width(560),
                clan.createPage = Founding(), clan.joinPage = Joining(), clan.menuPage = Hall(),
                clan.storePage = Store(), clan.memberRequestPage = Requests()),
            ui.Caption("A preview: nothing here is kept.", "Vista previa: aquí no se guarda nada.")),
        clan.effectPage = kit.Popup(ui.Heading("Clan Effects", "Efectos del clan"), 520,
            kit.Nothing(ui.icons.sparkle, "This clan has no effects.", "Este clan no tiene efectos.")))
        .Set(_ => clan.backButton.entity.Opening(MainMenuPanelType.Menu)));

    /// <summary>
    /// One form serves both founding and editing. It starts in its founding state, with the cost
    /// and Found visible and with Cancel and Save hidden. The icon picker is a second, hidden
    /// column in the same panel. The two inputs are not stored in the form, so it has no reference
    /// through which to read what is typed. In the picker each banner gets its own highlight,
    /// because mark is local to the lambda, and Exclusive allows one choice at a time.
    /// </summary>
    Entity Founding() => ui.Piece<CreateClanUI>(form => ui.Panel(
        form.editClanDetailParent = ui.Column(
            ui.Row(
                Banner(ui.icons.lantern).Named("Banner").Clickable().As(out form.editClanIconButton),
                ui.Column(ui.Input("Name of the clan", "Nombre del clan", 24), ui.Input("Motto", "Lema", 60)).Grow())
                    .Gap(16),
            ui.Row(
                ui.Button("Join a Clan", "Unirse a un clan", emphasis: Emphasis.Quiet).As(out form.joinClanPageButton),
                ui.Spacer(),
                form.createCostParent = ui.Label("Free of charge", "Gratis").Tint(Theme.mutedText),
                ui.Button("Found", "Fundar", emphasis: Emphasis.Primary).As(out form.createClanButton),
                ui.Button("Cancel", "Cancelar").Inactive().As(out form.cancelEditButton),
                ui.Button("Save", "Guardar", emphasis: Emphasis.Primary).Inactive().As(out form.confirmEditButton))
                    .Gap(16)).Gap(16),
        form.editClanIconParent = ui.Column(
            ui.Row(new[] { ui.icons.lantern, ui.icons.sword, ui.icons.shield, ui.icons.crown, ui.icons.heart,
                ui.icons.skull }
                .Select(icon => Banner(icon).Holding(kit.Highlight().As(out var mark)).Selectable(mark))).Gap(16)
                .Centered().Exclusive(),
            ui.Row(
                ui.Spacer(), ui.Button("Cancel", "Cancelar").As(out form.editIconCancelButton),
                ui.Button("Ok", "Aceptar", emphasis: Emphasis.Primary).As(out form.editIconOkButton))).Gap(16)
                    .Inactive())
        .Width(PageWidth));

    /// <summary>
    /// Holds three alternative contents: the example clan, the sent requests and the invitations.
    /// The last two start hidden, and each has its own Return button.
    /// </summary>
    Entity Joining() => ui.Piece<JoinClanUI>(join =>
    {
        // The row gets a toggle group of its own because both tabs may be off at once. That is the
        // state that goes with mainPage, which has no tab.
        var tabs = ui.Row(
            ui.Tab("Sent Requests", "Solicitudes enviadas").As(out join.sentRequestToggle),
            ui.Tab("Invitations", "Invitaciones").As(out join.inviteToggle))
                .With(new ToggleGroup { allowsNone = true }, out var group);
        // Both toggles must join the same group, or turning one on would leave the other on too.
        join.sentRequestToggle.group = join.inviteToggle.group = group;
        return ui.Panel(
            ui.Row(tabs.Grow(), ui.Button("Found a Clan", "Fundar un clan", emphasis: Emphasis.Quiet)
                .As(out join.createClanPageButton)),
            join.mainPage = ui.Card(ui.Row(
                ExampleClan().Grow(), ui.Button("Join", "Unirse", emphasis: Emphasis.Primary).As(out join.joinButton))),
            join.sentRequestPage =
                Empty("You have sent no requests.", "No has enviado solicitudes.", out join.sentRequestBackButton)
                .Inactive(),
            join.invitePage = Empty("There are no invitations.", "No hay invitaciones.", out join.inviteBackButton)
                .Inactive())
            .Width(PageWidth);
    });

    /// <summary>
    /// The first article is on sale like its neighbours and also serves as itemSample, while
    /// contentRect is the row that holds all three. Changing the tonic therefore changes the
    /// sample.
    /// </summary>
    Entity Store() => ui.Piece<ClanStoreUI>(store => ui.Panel(
        ui.Heading("Clan Store", "Tienda del clan"),
        ui.Row(
            store.itemSample = Article(ui.icons.potion, "Tonic", "Tónico"), Article(ui.icons.chest, "Chest", "Cofre"),
            Article(ui.icons.flag, "Pennant", "Banderín")).As(out store.contentRect),
        Return(out store.backButton)).Width(PageWidth));

    /// <summary>
    /// Only the buy button is stored in the component; the icon and name are fixed when the card is
    /// built.
    /// </summary>
    Entity Article(Sprite icon, string english, string spanish) => ui.Piece<ClanStoreItemComponent>(article => ui.Card(
        ui.Icon(icon, 64).Tint(Palette.amber), ui.Strong(english, spanish),
        ui.Button("Buy", "Comprar").As(out article.buyButton))
        .Centered().Grow());

    /// <summary>
    /// The back button is made two calls down, in Return, and comes up through the out parameters.
    /// </summary>
    Entity Requests() => ui.Piece<ClanMemberRequestUI>(requests =>
        ui.Panel(Empty("There are no requests.", "No hay solicitudes.", out requests.backButton)).Width(PageWidth));

    /// <summary>
    /// Passes the out parameter on to Return, so the caller can store the button straight in its
    /// own component's field.
    /// </summary>
    Entity Empty(string english, string spanish, out Button back) =>
        ui.Column(kit.Nothing(ui.icons.mail, english, spanish), Return(out back));

    Entity Return(out Button back) => ui.Row(ui.Button("Return", "Volver", icon: ui.icons.back).As(out back));

    /// <summary>
    /// Takes no clicks by itself. Founding makes one banner clickable and the picker's banners
    /// selectable, while ExampleClan leaves its banner plain.
    /// </summary>
    Entity Banner(Sprite icon) => ui.Pile(ui.Icon(icon, 52).Tint(Palette.amber)).Size(96).Backed(ui.shapes.card);

    /// <summary>
    /// Used by both the hall and the joining page. Each call makes a separate tree, since one
    /// entity cannot sit in two places.
    /// </summary>
    Entity ExampleClan() => ui.Row(
        Banner(ui.icons.lantern),
        ui.Column(
            ui.Heading("The Night Watch", "La Ronda Nocturna"),
            ui.Caption("Six strong, and never a lamp unlit", "Somos seis, y ni un farol apagado")).Gap(0).Grow())
                .Gap(16);
}
