/*
 * Builds the upgrade screen's entities and wires them to the components that run it. The
 * constructor makes the detail panel first, then the home page, the card grid and the equipment
 * grid, and puts them in one layer on which only the home page starts active. The builder methods
 * share the UpgradeUI in screen: they store buttons, toggles and grids in its fields through As
 * and out arguments, and both grids are given the same detail panel, so the order of construction
 * matters.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The workshop: a choice of three ways, and the grids in which cards and equipment are upgraded.</summary>
public sealed class UpgradeScreen : IContentModule
{
    readonly Ui ui;
    readonly ScreenKit kit;
    readonly ItemWidgets widgets;

    public UpgradeScreen(ContentSet content)
    {
        (ui, kit, widgets) = (content.Use<Ui>(), content.Use<ScreenKit>(), content.Use<ItemWidgets>());
        // Must come before Cards and Gear, which copy this field into their grids; built later, it
        // would still be unset when they read it.
        var detail = Detail().Fill().As(out screen.upgradePanelUpgradeDetail);
        var side = ui.Box(detail).Along(Place.Right, ScreenKit.DetailWidth).As(out screen.upgradeParent);
        var details = ui.Layer("Details", side).Fill(new Insets(24, 84, 24, 20));
        // Arguments run from left to right, so Home, Cards and Gear have filled their fields of
        // screen before it is attached to the layer.
        ui.Layer("Upgrade", Home(content).As(out screen.homeParent), Cards().Inactive(), Gear().Inactive(),
            details.Inactive())
            .With(screen, new UpgradePanel());
    }

    /// <summary>
    /// The initializer runs before the constructor's body, so the builder methods can write to its
    /// fields from the start.
    /// </summary>
    public UpgradeUI screen { get; } = new();

    Entity Home(ContentSet content)
    {
        // A fan of three, with i at -1, 0 and 1. The left card takes rarity 0, sits at -56 across
        // and -10 down the second axis, and turns by 14; the middle one is neither moved nor
        // turned; the right one mirrors the left with rarity 2.
        var cards = ui.Box(
            Enumerable.Range(-1, 3).Select(i => ui.Icon(CardArt.Back($"Fan {i}", Theme.rarities[i + 1]), 190)
            .Anchor(Place.Center, 56 * i, -10 * Math.Abs(i)).Turned(0, 0, -14 * i)));
        // The with expression changes the size on a copy, so Shot.item keeps its own for other
        // users.
        var rifle = Snapshot.Of(
            "Workshop Rifle", content.Use<WeaponModels>().Rifle().entity, Shot.item with { width = 480, height = 480 });
        return kit.Page(ui.Title("Upgrade", "Mejorar"), out screen.backButton, ui.Row(
            Way("Cards", "Cartas", "Raise a card's level, or break its limit.",
                "Sube el nivel de una carta o rompe su límite.", cards)
                .As(out screen.upgradeCardButton),
            Way("Equipment", "Equipo", "Temper weapons, armour and rings.", "Templa armas, armaduras y anillos.",
                ui.Icon(rifle, 260))
                .As(out screen.equipmentButton),
            Way("Heroes", "Héroes", "Train a hero along the upgrade tree.",
                "Entrena a un héroe en su árbol de mejoras.",
                ui.Icon(content.Use<HeroModels>().wardenFullBody, 290)).As(out screen.characterButton)).Gap(24)
                .Centered()).Named("Home");
    }

    /// <summary>
    /// The English heading also names the entity. The card is only made clickable here; the caller
    /// stores it in the field through which the screen reaches it.
    /// </summary>
    Entity Way(string english, string spanish, string englishNote, string spanishNote, Entity picture) => ui.Card(
        ui.Pile(ui.Picture(ui.shapes.glow).Tint(Palette.amber.WithAlpha(0.25f)), picture).Backed(ui.shapes.well)
            .Height(310),
        ui.Heading(english, spanish).Centered(),
        ui.Label(englishNote, spanishNote).Tint(Theme.mutedText).Align(Place.Top).Height(52))
        .Named(english).Width(340).Pad(20).Gap(12).Clickable();

    Entity Cards()
    {
        // The grid takes its panels as an array, here holding the one panel that the equipment
        // grid shares.
        var grid = screen.cardGrid = new UpgradeCardGrid { detailPanels = [screen.upgradePanelUpgradeDetail] };
        // The two toggles and their panel belong to screen, while the grid itself only gets cells
        // and a back button here.
        var cells = kit.PagedGrid(grid, widgets.Card(148),
            ui.Tabs(
                ui.Tab("Level Up", "Subir nivel").As(out screen.upgradeToggle),
                ui.Tab("Limit Break", "Romper límite").As(out screen.limitBreakToggle))
                .As(out screen.upgradeTypePanel),
            ui.Spacer());
        return kit.Page(ui.Title("Upgrade Cards", "Mejorar cartas"), out grid.backButton, Bench(cells))
            .Named("Card Upgrades").With(grid);
    }

    Entity Gear()
    {
        var grid = screen.equipmentGrid =
            new UpgradeEquipmentGrid { upgradeDetailPanel = screen.upgradePanelUpgradeDetail };
        // One value button fills two fields: As is called twice on the same entity, once for the
        // button and once for its text.
        var cells = kit.PagedGrid(grid, widgets.Cell(168),
            ui.Spacer(), kit.ValueButton("Filter", ui.icons.filter).As(out grid.filterButton).As(out grid.filterText));
        return kit.Page(ui.Title("Upgrade Equipment", "Mejorar equipo"), out grid.backButton, Bench(cells))
            .Named("Equipment Upgrades").With(grid);
    }

    /// <summary>
    /// The hint has the same width as the detail column at the right, so the cells keep clear of
    /// that column. A change to one width must reach the other, which is why both use DetailWidth.
    /// </summary>
    Entity Bench(Entity cells) => ui.Row(
        cells.Grow(),
        kit.Hint(ui.icons.hammer, "Choose what to upgrade.", "Elige qué mejorar.").Width(ScreenKit.DetailWidth))
        .Gap(16).Stretch();

    Entity Detail() => ui.Piece<UpgradePanelUpgradeDetail>(detail =>
    {
        // A card and an equipment cell share one spot in the pile below. Both components go into
        // itemComponent in this order, card first.
        Entity[] pictures = [widgets.Card(88), widgets.Cell(104)];
        detail.itemComponent = [.. pictures.Select(picture => picture.Get<BaseInventoryDataComponent>())];
        // Both action buttons are built and stored; this method hides neither.
        return kit.Detail(
            ui.Row(
                ui.Pile(pictures).Size(104, 124),
                ui.Column(
                    ui.Strong().FontSize(20).As(out detail.itemNameText),
                    ui.Strong().Tint(Palette.amber).As(out detail.levelText),
                    kit.Grade(20).As(out detail.starsParent)).Gap(4).Grow()).Gap(16),
            ui.Divider(),
            kit.Description(out detail.descText),
            ui.Well(kit.Goods(detail), ui.Field("Price", "Precio", ui.Heading("").OneLine().As(out detail.costText))),
            ui.Button("Upgrade", "Mejorar", emphasis: Emphasis.Primary, icon: ui.icons.upgrade)
                .As(out detail.upgradeButton),
            ui.Button("Break the Limit", "Romper el límite", emphasis: Emphasis.Primary, icon: ui.icons.sparkle)
                .As(out detail.limitBreakButton));
    });
}
