/*
 * Builds the market page, with its tabs, greeting and scrolling grid of offers, and the popup that
 * shows what a pack holds. A single ShopUI component is created first and receives the widgets
 * through out arguments as they are built. The popup is a sibling of the page in one layer, so it
 * can lie over the page, and it starts inactive.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The market's four tabs of offers, and the window that opens a pack.</summary>
public sealed class MarketScreen : IContentModule
{
    readonly Ui ui;

    public MarketScreen(ContentSet content)
    {
        ui = content.Use<Ui>();
        // The four tabs share this one list. The same object is given to the screen, to the grid
        // it fills and to the scroll entity that carries it.
        var offers = screen.resourcesList = new ShopResourcesList();
        var stall = ui.Panel(
            ui.Row(
                ui.Tabs(
                    ui.Tab("Costumes", "Atuendos").As(out screen.costumeTabButton),
                    ui.Tab("Equipment", "Equipo").As(out screen.equipmentTabBUtton),
                    ui.Tab("Special", "Especial").As(out screen.specialTabButton),
                    ui.Tab("Exchange", "Cambio").As(out screen.crystalTabButton)),
                ui.Spacer(),
                Greeting().As(out screen.chatboxParent)),
            ui.Scroll(ui.List(offers, ui.Grid(224, 248).Named("Offers").Gap(12), Offer())).Grow().With(offers));
        ui.Layer("Market",
            content.Use<ScreenKit>().Page(ui.Title("Market", "Mercado"), out screen.backButton, stall),
            Pack(content.Use<ItemWidgets>()).As(out screen.packList)).With(screen, new MainMenuPanel());
    }

    public ShopUI screen { get; } = new();

    /// <summary>
    /// The whole row is the button; the cross at its end is only a picture. The constructor records
    /// this same entity as chatboxParent.
    /// </summary>
    Entity Greeting() => ui.Row(
        ui.Icon(ui.icons.chat, 20).Tint(Palette.amber),
        ui.Label("Looking is free: click any picture.", "Mirar es gratis: pulsa cualquier imagen.").FontSize(16)
            .OneLine(),
        ui.Icon(ui.icons.close, 16).Tint(Theme.mutedText))
        .Named("Greeting").Pad(16, 0).Height(40).Backed(ui.shapes.well).Clickable().As(out screen.chatboxButton);

    /// <summary>
    /// The pattern that the list repeats for each offer. Picture and price are separate buttons,
    /// mainButton and buyButton. The price is written into the buy button's own caption, which is
    /// why that button is made without words.
    /// </summary>
    Entity Offer() => ui.Piece<ShopItemComponent>(offer => ui.Card(
        ui.Pile(ui.Icon(ui.shapes.glow, 140).Tint(Palette.amber.WithAlpha(0.22f)),
            ui.Icon(ui.icons.gift, 128).As(out offer.itemImage))
            .Named("Look").Backed(ui.shapes.well).Clickable().As(out offer.mainButton).Height(140)
            .Over(ui.Badge("Owned", "Ya es tuyo", Theme.good).Anchor(Place.TopRight, 8, 8)
                .As(out offer.ownedIndicator)),
        ui.Strong().OneLine().Centered().Grow().As(out offer.itemNameText),
        ui.Button("", null).Named("Buy").As(out offer.buyButton).As(out offer.normalPriceText)).Named("Offer"));

    /// <summary>
    /// Four cells of 116 with gaps of 16 take 512 of the window's 560. Cancel answers to Escape,
    /// but Buy has no key, so buying takes a click.
    /// </summary>
    Entity Pack(ItemWidgets widgets) => ui.Screen<ShopPackList>("Pack", pack => ui.Popup(
        ui.Heading("").As(out pack.packNameText), null, 560,
        ui.Label("This pack holds:", "Este paquete contiene:").Tint(Theme.mutedText),
        ui.Column(ui.List(pack, ui.Grid(116, 116, 4).Gap(16), widgets.Cell(116))),
        ui.Row(
            ui.Spacer(),
            ui.Button("Cancel", "Cancelar").OnKey(Key.Escape).As(out pack.cancelButton),
            ui.Button("Buy", "Comprar", emphasis: Emphasis.Primary).As(out pack.buyButton)))).Inactive();
}
