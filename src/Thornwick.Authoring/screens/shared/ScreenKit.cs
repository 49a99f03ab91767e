using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The pieces that the item screens share: their frame, the paged grid and the statistics.</summary>
public sealed class ScreenKit(ContentSet content) : IContentModule
{
    public const float DetailWidth = 400;

    const int Columns = 4, Rows = 2;

    readonly Ui ui = content.Use<Ui>();
    readonly Sprite rooftops = Rooftops.Draw();

    /// <summary>An opaque screen with a way back, a title and the player's money.</summary>
    public Entity Page(Entity title, out Button back, Entity body, params IEnumerable<Entity> extras) =>
        ui.Layer("Frame",
        Backdrop(),
        ui.Page(ui.Row(ui.IconButton("Back", ui.icons.back).OnKey(Key.Escape).As(out back), title).Gap(16), null, body,
            [.. extras, Purse()]));

    public Entity Backdrop() => ui.Picture(rooftops).Named("Backdrop").CatchingPointer().Fill();

    /// <summary>A button whose text the game writes.</summary>
    public Entity ValueButton(string name, Sprite icon) =>
        ui.Button("", null, icon: icon).Named(name).AtLeast(150, Theme.ControlHeight);

    /// <summary>The mark on a chosen widget, which the game makes a child of that widget.</summary>
    public Entity Highlight() =>
        ui.Layer("Highlight", ui.Picture(ui.shapes.outline).Tint(Palette.amber).Fill(-1)).Inactive();

    /// <summary>A mark of its own size, which the game moves over a chosen widget of that size.</summary>
    public Entity Highlight(float width, float height) => ui.Box(ui.Picture(ui.shapes.outline).Tint(Palette.amber).Fill(-1))
        .Named("Highlight").Size(width, height).Inactive();

    /// <summary>Eight cells with the tools above them and the page buttons below.</summary>
    public Entity PagedGrid(BaseGrid grid, Entity cell, params IEnumerable<Entity> tools)
    {
        var size = cell.rect.fixedSize;
        var sockets = Enumerable.Range(0, Columns * Rows).Select(_ => ui.Picture(ui.shapes.well));
        var frame = ui.Picture(ui.shapes.outline).Named("Selection").Tint(Theme.text).Size(size.X + 10, size.Y + 10);
        grid.selectionFrame = frame.Inactive().transform;
        grid.maxGridCount = Columns * Rows;
        var sort = ValueButton("Sort", ui.icons.sort).As(out grid.sortButton).As(out grid.sortTypeText);
        return ui.Panel(
            ui.Row([.. tools, sort]),
            ui.Pile(ui.Pile(Cells(sockets), ui.List(grid, Cells([]).Named("Cells"), cell))
                .Size(Columns * (size.X + 16) - 16, Rows * (size.Y + 16) - 16).Over(frame)).Grow(),
            ui.Row(
                ui.IconButton("Previous Page", ui.icons.left).As(out grid.prevPageButton),
                ui.Heading("1").Centered().Width(56).As(out grid.pageText),
                ui.IconButton("Next Page", ui.icons.right).As(out grid.nextPageButton)).Centered());

        Entity Cells(IEnumerable<Entity> items) => ui.Grid(size.X, size.Y, Columns, items).Gap(16);
    }

    /// <summary>What shows where a detail will be, until something is chosen.</summary>
    public Entity Hint(Sprite icon, string english, string spanish) => ui.Panel(
        ui.Spacer(),
        ui.Pile(ui.Icon(icon, 56).Tint(Theme.control)),
        ui.Label(english, spanish).Tint(Theme.mutedText).Centered(),
        ui.Spacer());

    /// <summary>A panel through which no <see cref="Hint"/> shows.</summary>
    public Entity Detail(params IEnumerable<Entity> items) =>
        ui.Pile(ui.Picture(ui.shapes.rounded).Tint(Palette.night).Fill(4), ui.Panel(items).Gap(12)).Named("Detail");

    public Entity Description(out Text text) => ui.Scroll(ui.Column(ui.Label().As(out text))).Grow();

    /// <summary>Five stars, of which the game hides those that a grade lacks.</summary>
    public Entity Grade(float size) =>
        ui.Row(Enumerable.Range(0, 5).Select(_ => ui.Icon(ui.icons.star, size))).Named("Stars").Gap(0).Height(size);

    /// <summary>The goods that a price asks for.</summary>
    public Entity Goods(ListView<ConsumableItemRequirementAmount, ConsumableItemRequirementComponent> list) =>
        ui.List(list, ui.Row().Named("Goods").Gap(16).Centered(), content.Use<ItemWidgets>().Requirement());

    public Entity Stats(out CharacterStatsUI stats)
    {
        var sheet = stats = new CharacterStatsUI();
        return ui.Column(
            Stat(ui.icons.heart, "Health", "Salud", out sheet.hpText),
            Stat(ui.icons.potion, "Mana", "Maná", out sheet.mpText),
            Stat(ui.icons.sword, "Attack", "Ataque", out sheet.atkText),
            Stat(ui.icons.shield, "Armour", "Armadura", out sheet.defText),
            Stat(ui.icons.target, "Critical", "Crítico", out sheet.criText),
            Stat(ui.icons.clock, "Fire Rate", "Cadencia", out sheet.atkSpdText),
            Stat(ui.icons.sprint, "Speed", "Velocidad", out sheet.moveSpdText),
            ui.Divider(),
            ui.Row(ui.Spacer(), Figure(ui.Caption("Damage", "Daño")), Figure(ui.Caption("Resists", "Resiste"))),
            Element(ui.icons.fire, out sheet.fireDamageText, out sheet.fireResistText),
            Element(ui.icons.water, out sheet.iceDamageText, out sheet.iceResistText),
            Element(ui.icons.lightning, out sheet.thunderDamageText, out sheet.thunderResistText))
            .Named("Statistics").With(sheet);
    }

    static Entity Figure(Entity text) => text.OneLine().Align(Place.Right).Width(72);

    Entity Stat(Sprite icon, string english, string spanish, out Text? value) => ui.Row(
        ui.Icon(icon, 20).Tint(Palette.amber),
        ui.Label(english, spanish).FontSize(16).Tint(Theme.mutedText).OneLine().Grow(),
        ui.Strong().FontSize(16).OneLine().As(out value)).Height(22);

    Entity Element(Sprite icon, out Text? damage, out Text? resistance) => ui.Row(
        ui.Icon(icon, 20),
        ui.Spacer(),
        Figure(ui.Strong().FontSize(16).As(out damage)),
        Figure(ui.Strong().FontSize(16).As(out resistance))).Height(22);

    Entity Purse() => ui.Piece<PlayerDataUI>(purse =>
        ui.Row(ui.Amount(ui.icons.gold).As(out purse.goldText), ui.Amount(ui.icons.diamond).As(out purse.diamondText))
            .Named("Purse"));
}
