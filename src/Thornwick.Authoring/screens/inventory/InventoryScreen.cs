/*
 * Builds the inventory: a paged grid of items with tabs and filters, a detail of the chosen item
 * beside it, and a sale window above both. InventoryUI owns the tabs, the title and the back
 * button, while its InventoryItemGrid owns the cells, filters, detail and sale window. The
 * constructor makes the grid first, then the sale window, and only then the detail, which needs a
 * reference to that window. Heading gives the detail and the sale window the same top row.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The inventory, with its detail and the window for selling.</summary>
public sealed class InventoryScreen : IContentModule
{
    readonly Ui ui;
    readonly ScreenKit kit;
    readonly ItemWidgets widgets;

    public InventoryScreen(ContentSet content)
    {
        (ui, kit, widgets) = (content.Use<Ui>(), content.Use<ScreenKit>(), content.Use<ItemWidgets>());
        var grid = screen.inventoryGrid = new InventoryItemGrid();
        // Must come before the call to Detail, which copies grid.sellPopup into the detail. In the
        // other order the detail would receive null.
        var sale = SellWindow(out grid.sellPopup);
        // The deck card lies in the row stored as tabToggleParent, so hiding that parent hides the
        // card along with the tabs.
        var cells = kit.PagedGrid(grid, widgets.Cell(168),
            ui.Row(
                ui.Tabs(
                    ui.Tab("Equipment", "Equipo").As(out screen.equipmentTabToggle),
                    ui.Tab("Materials", "Materiales").As(out screen.materialTabToggle)),
                DeckCard()).Gap(16).As(out screen.tabToggleParent),
            ui.Spacer(),
            kit.ValueButton("Filter Materials", ui.icons.filter).As(out grid.materialFilterButton),
            kit.ValueButton("Filter Equipment", ui.icons.filter).As(out grid.equipmentFilterButton));
        // The detail is piled over the hint and covers it whenever it is active.
        var side = ui.Pile(
            kit.Hint(ui.icons.bag, "Choose an item to look at it.", "Elige un objeto para verlo."),
            Detail(grid).As(out grid.detailPanel));
        var title = ui.Row(
            ui.Title("Inventory", "Inventario"),
            ui.Label("Everything that you carry", "Todo lo que llevas").Tint(Theme.mutedText)
                .As(out screen.inventoryTitle)).Gap(24);
        var page = kit.Page(title, out screen.backButton,
            ui.Row(cells.Grow(), side.Width(ScreenKit.DetailWidth)).Gap(16).Stretch().With(grid));
        // The sale window comes after the page so that it draws above it.
        ui.Layer("Inventory", page, sale).With(screen, new InventoryPanel());
    }

    public InventoryUI screen { get; } = new();

    /// <summary>
    /// Catches the pointer itself, as it is a plain row with an InventoryCardItemComponent and no
    /// button.
    /// </summary>
    Entity DeckCard() =>
        ui.Row(ui.Icon(ui.icons.cards).Tint(Theme.mutedText), ui.Caption("Hold: deck", "Mantén: mazo").OneLine())
        .Named("Deck Card").Height(40).CatchingPointer().With(new InventoryCardItemComponent());

    /// <summary>
    /// Works for the detail and for the sale window because both can be passed as an
    /// InventoryItemInfoFrame. Extra lines go below name and type: the detail adds its level, the
    /// sale window adds nothing.
    /// </summary>
    Entity Heading(InventoryItemInfoFrame frame, params IEnumerable<Entity> lines) => ui.Row(
        widgets.Cell(104).As(out frame.selectedItem),
        ui.Column(
            [ui.Strong().FontSize(20).As(out frame.itemNameText), ui.Caption().As(out frame.itemTypeText), .. lines])
            .Gap(4).Grow()).Gap(16);

    /// <summary>
    /// Links both ways are set before any widget is built: the grid learns of its detail, and the
    /// detail of the sale window.
    /// </summary>
    Entity Detail(InventoryItemGrid grid) => ui.Piece<InventoryItemDetail>(detail =>
    {
        (grid.inventoryItemDetail, detail.sellPopup) = (detail, grid.sellPopup);
        // Four texts side by side read as, for example, "Level 3 / 10". The row is stored as
        // levelFrame, so an item without a level can have the whole line hidden.
        var level = ui.Row(
            ui.Label("Level", "Nivel"), ui.Strong().As(out detail.levelText), ui.Label("/"),
            ui.Strong().As(out detail.maxLevelText));
        return kit.Detail(
            Heading(detail, level.Gap(6).As(out detail.levelFrame)),
            ui.Divider(),
            kit.Description(out detail.descText),
            ui.Field("Sells For", "Se vende por", ui.Strong().OneLine().As(out detail.sellPriceText))
                .As(out detail.sellFrame),
            ui.Row(
                ui.Button("Sell", "Vender", icon: ui.icons.shop).Grow().As(out detail.sellButton),
                ui.Button("Upgrade", "Mejorar", icon: ui.icons.upgrade).Grow().As(out detail.upgradeButton),
                ui.Button("Equip", "Equipar", emphasis: Emphasis.Primary).Grow().As(out detail.equipButton),
                ui.Button("Take Off", "Quitar").Grow().As(out detail.unequipButton)));
    });

    /// <summary>
    /// The window goes out through a parameter because the method already returns the entity. The
    /// slider is set to whole numbers in a callback that runs after its field is filled, which
    /// keeps the amount from being a fraction of an item.
    /// </summary>
    Entity SellWindow(out InventorySellPopup window) => ui.Screen<InventorySellPopup>("Sale", sale => ui.Popup(
        ui.Heading("Sell", "Vender"), null, 520,
        Heading(sale),
        ui.Field("Amount", "Cantidad", ui.Heading("").Align(Place.Right).As(out sale.amountText)),
        ui.Slider(value: 0).As(out sale.amountSlider).Set(_ => sale.amountSlider.wholeNumbers = true),
        ui.Well(ui.Field("You Receive", "Recibes", ui.Heading("").OneLine().As(out sale.totalPriceText))),
        ui.Row(
            ui.Spacer(),
            ui.Button("Cancel", "Cancelar").OnKey(Key.Escape).As(out sale.closeButton),
            ui.Button("Sell", "Vender", emphasis: Emphasis.Primary).As(out sale.sellButton)))).As(out window)
            .Inactive();
}
