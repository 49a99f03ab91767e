using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The widgets that show inventory entries on every screen. Each call makes a new one.</summary>
public sealed partial class ItemWidgets : IContentModule
{
    const float CellSide = 80;

    readonly Ui ui;

    public ItemWidgets(ContentSet content)
    {
        ui = content.Use<Ui>();
        content.Use<UiSettings>();
        content.Use<ItemTerms>();
    }

    public Entity Cell(float size = CellSide) => Cell<InventoryDataComponent>(size);

    /// <summary>A square with rarity frame, level and stars or a count, and the equipped and obtained marks.</summary>
    public Entity Cell<T>(float size = CellSide) where T : InventoryDataComponent, new() => ui.Piece<T>(cell =>
    {
        float scale = MathF.Sqrt(size / CellSide), margin = 4 * scale;
        return Slot(cell, size).Named("Cell").Over(
            ui.Icon(null).Named("Card").Fill(size / 12).As(out cell.cardImage).As(out cell.cardImageParent).Inactive(),
            ui.Strong().Named("Level").FontSize(13 * scale).OneLine().Outlined()
                .Anchor(Place.TopLeft, margin + 3, margin).As(out cell.levelText),
            Stars(13 * scale).Anchor(Place.Bottom, 0, margin + 1).As(out cell.starsParent),
            ui.Row(ui.Strong().FontSize(13 * scale).OneLine().As(out cell.countText)).Named("Count")
                .Pad(6, 0).Height(19 * scale).Backed(ui.shapes.pill, Theme.deep.WithAlpha(0.85f))
                .Anchor(Place.BottomRight, margin, margin).As(out cell.countTextBackgound),
            ui.Box(ui.Icon(ui.icons.check, size / 2).Tint(Theme.good)).Named("Obtained")
                .Backed(ui.shapes.rounded, Theme.deep.WithAlpha(0.62f)).Fill().As(out cell.getMark).Inactive());
    });

    /// <summary>The bare square of an entry widget: frame, icon, marks and button.</summary>
    public Entity Slot(BaseInventoryDataComponent widget, float size = CellSide, Sprite? emptyIcon = null) => ui.Box(
            ui.Picture(ui.shapes.frames[0]).Named("Frame").Fill().As(out widget.frameImage),
            ui.Icon(emptyIcon).Fill(size / 8).As(out widget.icon),
            Mark(ui.icons.check, Theme.good).Named("Equipped").Anchor(Place.TopRight, -3, -3)
                .As(out widget.equippedMark),
            Mark(ui.icons.locked, Theme.mutedText).Named("Locked").Anchor(Place.BottomLeft, -3, -3)
                .As(out widget.lockedMark))
        .Named("Slot").Backed(ui.shapes.well).Size(size).Clickable().As(out widget.button);

    /// <summary>
    /// A row of cells, which opens the item pop-up. Put it in a container of its own, or in a scroll.
    /// </summary>
    public Entity Display(out ItemDisplay display, float cellSize = CellSide) =>
        ui.List(display = new(), ui.Row().Named("Items").AtLeast(0, cellSize), Cell(cellSize)).With(display);

    /// <summary>The same, which starts another row of cells where one is full, so that every cell is seen whole.</summary>
    public Entity WrappingDisplay(out ItemDisplay display, float cellSize = CellSide) => ui.List(
        display = new(), ui.Grid(cellSize, cellSize).Named("Items").AtLeast(0, cellSize), Cell(cellSize)).With(display);

    /// <summary>The first gain of a reward, as lists of missions and days show it.</summary>
    public Entity Reward(RewardItemComponent reward, float size = 64) => ui.Box(
            ui.Picture(ui.shapes.frames[0]).Named("Frame").Fill().As(out reward.frameImage),
            ui.Icon(null).Fill(size / 7).As(out reward.rewardImage),
            ui.Strong().FontSize(14).OneLine().Outlined().Anchor(Place.BottomRight, 6, 3).As(out reward.countText))
        .Named("Reward").Backed(ui.shapes.well).Size(size);

    /// <summary>A consumable that something costs, beside how many the player holds.</summary>
    public Entity Requirement(float size = 48) => ui.Piece<ConsumableItemRequirementComponent>(row =>
    {
        (row.afforableColor, row.unafforableColor) = (Theme.text, Theme.bad);
        return ui.Row(
            ui.Box(
                    ui.Picture(ui.shapes.frames[0]).Fill().As(out row.frameImage),
                    ui.Icon(null).Fill(size / 8).As(out row.itemImage))
                .Backed(ui.shapes.well).Size(size).Clickable().As(out row.detailButton),
            ui.Strong().OneLine().As(out row.countText),
            ui.Caption().OneLine().As(out row.totalInventoryCountText)).Named("Requirement");
    });

    /// <summary>A cell with its chance underneath.</summary>
    public Entity Prize(float size = CellSide) => ui.Piece<PrizeItemDisplayComponent>(prize => ui.Column(
        Cell(size).As(out prize.inventoryDataComponent),
        ui.Caption().Centered().OneLine().As(out prize.chanceText)).Named("Prize").Gap(4).Align(Place.Top));

    /// <summary>A playing card, 1.4 times as high as it is wide.</summary>
    public Entity Card(float width = 120) => ui.Piece<Card>(card =>
    {
        float scale = width / CardArt.size.X;
        Entity Layer(out Image image) => ui.Picture(null).Fill().As(out image);
        Entity Plate(out Text name) => ui.Box(ui.Strong().FontSize(14 * scale).Centered().Fill(3).As(out name))
            .Backed(ui.shapes.rounded, Theme.deep.WithAlpha(0.75f))
            .Size(width - 16 * scale, 36 * scale).Anchor(Place.Bottom, 0, 8 * scale);

        var front = ui.Layer("Front",
            Layer(out card.cardBackgroundImage),
            Layer(out card.cardImage),
            ui.Icon(null, 76 * scale).Anchor(Place.Center, 0, 14 * scale).As(out card.cardIconImage),
            Layer(out card.cardBorderImage),
            Stars(14 * scale).Anchor(Place.Top, 0, 14 * scale).As(out card.starsParent),
            Plate(out card.itemNameText).As(out card.itemNamePlate),
            Plate(out card.skillNameText).As(out card.skillNamePlate),
            ui.Icon(null, 22 * scale).Anchor(Place.TopLeft, 10 * scale, 32 * scale)
                .As(out card.skillElementIconImage).As(out card.skillElement));
        return ui.Box(
                ui.Layer("Faces", Layer(out card.cardBackImage).As(out card.cardBack), front.As(out card.cardFront))
                    .As(out card.cardContent),
                Mark(ui.icons.check, Theme.good).Anchor(Place.TopRight, -4, -4).As(out card.equippedMark))
            .Named("Card").Size(width, CardArt.size.Y * scale).Clickable().As(out card.button)
            .Set(_ => card.button!.lockedAlpha = 1);
    });

    Entity Stars(float size) =>
        ui.Row(Enumerable.Range(0, 5).Select(_ => ui.Icon(ui.icons.star, size))).Named("Stars").Gap(0);

    Entity Mark(Sprite icon, Color color) =>
        ui.Box(ui.Icon(icon, 15).Tint(Palette.night)).Backed(ui.shapes.disc, color).Size(22).Inactive();
}
