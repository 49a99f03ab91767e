/*
 * Builds two things that work as a pair: the page with three card slots, and the full-screen grid
 * from which a card is chosen. One SkillItemGrid joins them, since every slot refers to it and the
 * grid screen carries it as its component. The constructor builds the slots, then the paged cells
 * and the detail, and last the screen around them. Page and grid stay separate because the
 * equipment screen puts the first inside its editor and lays the second over everything.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The editor's card slots, and the screen of cards that they open.</summary>
public sealed class SkillTab : IContentModule
{
    readonly Ui ui;
    readonly ScreenKit kit;
    readonly ItemWidgets widgets;
    /// <summary>
    /// Created with the tab, before the constructor body, because the slots store it while it still
    /// has no widgets. Its fields are filled afterwards, and the slots see them through the same
    /// reference.
    /// </summary>
    readonly SkillItemGrid cards = new();

    public SkillTab(ContentSet content)
    {
        (ui, kit, widgets) = (content.Use<Ui>(), content.Use<ScreenKit>(), content.Use<ItemWidgets>());
        content.Term("Unknown", "Desconocida");
        page = ui.Piece<SkillSelectorUI>(slots => ui.Column(
            Slot(SkillSlot.Slot1).As(out slots.slot1),
            Slot(SkillSlot.Slot2).As(out slots.slot2),
            Slot(SkillSlot.Slot3).As(out slots.slot3)).Named("Card Slots"));

        // The toggle starts on, so the grid opens limited to owned cards. The spacer after it
        // pushes the sort button to the far end of the tool row.
        var cells = kit.PagedGrid(cards, widgets.Card(148),
            ui.Toggle("Only my cards", "Solo mis cartas", isOn: true).As(out cards.showOwnedToggle), ui.Spacer());
        // Hint and detail lie on one another, with the detail on top, so showing the detail hides
        // the hint without switching it off. The same detail is stored twice because the grid has
        // two fields for it.
        var side = ui.Pile(
            kit.Hint(ui.icons.cards, "Choose a card to read it.", "Elige una carta para leerla."),
            Detail().As(out cards.detailPanel).As(out cards.inventoryItemDetail));
        // The screen starts inactive and is the entity that carries the grid component, so
        // activating it brings up cells, detail and back button together.
        grid = kit.Page(ui.Title("Cards", "Cartas"), out cards.backButton,
            ui.Row(cells.Grow(), side.Width(ScreenKit.DetailWidth)).Gap(16).Stretch()).Named("Card Choice").With(cards)
            .Inactive();
    }

    public Entity page { get; }

    /// <summary>Covers the whole equipment screen.</summary>
    public Entity grid { get; }

    /// <summary>The background shows as a rim around a dark disc, under the icon of the skill's level.</summary>
    Entity Emblem(out Image icon, out Image background) => ui.Pile(
        ui.Icon(ui.shapes.disc, 40).As(out background)
            .Over(ui.Icon(ui.shapes.disc, 35).Tint(Palette.night)),
        ui.Icon(null, 26).As(out icon)).Size(40);

    /// <summary>
    /// Builds one slot, which is a single button from edge to edge. The key cap shows the slot's
    /// numeric value plus one, so a value of 0 reads as 1.
    /// </summary>
    Entity Slot(SkillSlot slot) => ui.Piece<SkillSelectorComponent>(widget =>
    {
        (widget.slot, widget.itemGrid) = (slot, cards);
        // The card is a widget of its own and would take the click meant for the slot. Its group
        // lets the pointer through, so a press on the card reaches the button of the row behind
        // it.
        var card = widgets.Card(104).As(out widget.card).Grouped(out var group);
        group.catchesPointer = false;

        // The level hangs from the icon, so that it goes when the slot is empty.
        var emblem = Emblem(out widget.smallIconImage, out widget.smallIconBackground);
        widget.smallIconImage.entity.Over(
            ui.Row(ui.Caption("Level", "Nivel"), ui.Strong().As(out widget.levelText)).Gap(4).Anchor(Place.Right, 44));
        return ui.Row(
            card,
            ui.Column(
                ui.Row(
                    ui.KeyCap($"{(int)slot + 1}"),
                    ui.Strong().FontSize(20).OneLine().Grow().As(out widget.nameText),
                    emblem),
                ui.Label().FontSize(15).Tint(Theme.mutedText).Align(Place.TopLeft).Grow().As(out widget.descText),
                ui.Caption("Click to choose a card", "Pulsa para elegir una carta").Tint(Palette.amber)).Gap(4).Grow())
            .Named($"{slot}").Gap(16).Pad(12).Stretch().Backed(ui.shapes.card).Clickable().As(out widget.button);
    });

    /// <summary>
    /// Builds the detail of the chosen card. The selectedItem field is filled before its lockedMark
    /// is assigned, and swapping those two steps would dereference a field that is not set yet. The
    /// visible name belongs to the numbered entry, so itemNameText is bound to an inactive text and
    /// the name does not appear twice.
    /// </summary>
    Entity Detail() => ui.Piece<SkillInventoryItemDetail>(detail => kit.Detail(
        ui.Row(
            widgets.Card(128).As(out detail.selectedItem)
                .Over(ui.Icon(ui.icons.locked, 22).Anchor(Place.TopLeft, 10, 10)
                .Inactive().As(out detail.selectedItem.lockedMark)),
            ui.Column(
                ui.Piece<SkillInventoryDataComponent>(entry => ui.Column(
                    ui.Row(ui.Caption("No.", "N.º"), ui.Caption().As(out entry.numberText)).Gap(4),
                    ui.Strong().FontSize(20).As(out entry.nameText)).Gap(4)).As(out detail.skillInventoryDataComponent),
                ui.Strong().Inactive().As(out detail.itemNameText),
                ui.Caption().As(out detail.itemTypeText),
                ui.Row(
                    Emblem(out detail.smallIconImage, out detail.smallIconBackground),
                    ui.Label("Level", "Nivel"), ui.Strong().As(out detail.levelText)),
                ui.Toggle("Lock", "Bloquear").As(out detail.lockToggle)).Gap(4).Grow()).Gap(16),
        ui.Divider(),
        kit.Description(out detail.descText),
        ui.Row(
            ui.Button("Upgrade", "Mejorar", icon: ui.icons.upgrade).Grow().As(out detail.upgradeButton),
            ui.Button("Equip", "Equipar", emphasis: Emphasis.Primary).Grow().As(out detail.equipButton),
            ui.Button("Take Off", "Quitar").Grow().As(out detail.unequipButton))));
}
