/*
 * Builds the Equipment tab as a column of two grids, gear above and costumes below. Gear and
 * Costume each describe the inside of one slot, and both go through Slot, which creates the
 * widget, records which slot and item type it stands for and wraps the content in a clickable
 * card. Socket supplies the picture at the left of either kind. The finished column carries the
 * EquipmentSelectorUI and is offered as the page that the equipment screen places under its tab.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The editor's six slots for equipment and nine for costumes.</summary>
public sealed class GearTab : IContentModule
{
    readonly Ui ui;
    readonly ScreenKit kit;

    public GearTab(ContentSet content)
    {
        (ui, kit) = (content.Use<Ui>(), content.Use<ScreenKit>());
        // Head and ring have emblems drawn here, while the other slots use ready icons. The one
        // ring glyph serves both ring slots.
        var ring = Sketch.Glyph("Ring Slot", Sketch.Circle(12, 15, 6), "M12 2l3 3-3 3-3-3z");
        var helm = Sketch.Glyph("Head Slot", "M4 20v-8a8 8 0 0 1 16 0v8h-5v-6H9v6z");
        page = ui.Column(
            ui.Grid(288, 104, 2,
                Gear(EquipmentSlot.RangedWeapon, InventoryType.RangedWeapon, "Weapon", "Arma", ui.icons.bullets),
                Gear(EquipmentSlot.MeleeWeapon, InventoryType.MeleeWeapon, "Blade", "Arma blanca", ui.icons.sword),
                Gear(EquipmentSlot.Head, InventoryType.Head, "Head", "Cabeza", helm),
                Gear(EquipmentSlot.Body, InventoryType.Body, "Body", "Cuerpo", ui.icons.shield),
                Gear(EquipmentSlot.Ring1, InventoryType.Ring, "Left Ring", "Anillo izquierdo", ring),
                Gear(EquipmentSlot.Ring2, InventoryType.Ring, "Right Ring", "Anillo derecho", ring)),
            ui.Strong("Costumes", "Atuendos"),
            ui.Grid(189, 48, 3,
                Costume(EquipmentSlot.CosHead, InventoryType.CosHead, "Hat", "Sombrero"),
                Costume(EquipmentSlot.CosUpperBody, InventoryType.CosUpperBody, "Coat", "Abrigo"),
                Costume(EquipmentSlot.CosLowerBody, InventoryType.CosLowerBody, "Waist", "Cintura"),
                Costume(EquipmentSlot.CosBack, InventoryType.CosBack, "On the Back", "Espalda"),
                Costume(EquipmentSlot.CosArms, InventoryType.CosArms, "Arms", "Brazos"),
                Costume(EquipmentSlot.CosHands, InventoryType.CosHands, "Hands", "Manos"),
                Costume(EquipmentSlot.CosLegs, InventoryType.CosLegs, "Legs", "Piernas"),
                Costume(EquipmentSlot.CosFeet, InventoryType.CosFeet, "Feet", "Pies"),
                Costume(EquipmentSlot.CosSpecial, InventoryType.CosSpecial, "Special", "Especial")))
            .Named("Gear").With(new EquipmentSelectorUI());
    }

    public Entity page { get; }

    /// <summary>
    /// Socket runs first and fills the widget's itemIcon, which the Set callback then reads, so the
    /// order matters. Level and stars become children of that icon and therefore disappear with it
    /// when it is deactivated. With a size of 80 the emblem is 40 wide and the item icon is inset
    /// by about 6.7. The description is clipped at a height of 51 so that a long text cannot
    /// stretch the card.
    /// </summary>
    Entity Gear(EquipmentSlot slot, InventoryType type, string english, string spanish, Sprite emblem) =>
        Slot(slot, type, widget =>
    [
        Socket(widget, emblem, 80).Set(_ => widget.itemIcon.entity.Over(
            ui.Strong().FontSize(13).Outlined().As(out widget.levelText).Anchor(Place.TopLeft, 0, -2),
            kit.Grade(13).As(out widget.starsParent).Anchor(Place.Bottom, 0, -2))),
        ui.Column(
            ui.Caption(english, spanish).FontSize(13).Tint(Palette.amber).OneLine(),
            ui.Strong().FontSize(16).OneLine().As(out widget.nameText),
            ui.Box(ui.Column(ui.Caption().FontSize(13).As(out widget.descText)).Fill()).Clipped().Height(51)).Gap(0)
            .Grow(),
    ]);

    /// <summary>
    /// A costume has no level or stars, so those fields of its widget are left unset. The
    /// description text exists but is inactive, which gives the widget a text to write to without
    /// showing it in the low card. At a socket size of 38 the emblem is 19 wide.
    /// </summary>
    Entity Costume(EquipmentSlot slot, InventoryType type, string english, string spanish) => Slot(slot, type, widget =>
    [
        Socket(widget, ui.icons.shirt, 38),
        ui.Column(
            ui.Caption(english, spanish).FontSize(12).Tint(Palette.amber).OneLine(),
            ui.Strong().FontSize(15).OneLine().As(out widget.nameText),
            ui.Caption().Inactive().As(out widget.descText)).Gap(0).Grow(),
    ]);

    /// <summary>
    /// Slot and type are separate because they do not match one to one: Ring1 and Ring2 are
    /// different slots that both take InventoryType.Ring. They are set before the items are built,
    /// so a builder may read them.
    /// </summary>
    Entity Slot(EquipmentSlot slot, InventoryType type, Func<EquipmentSelectorComponent, Entity[]> items) =>
        ui.Piece<EquipmentSelectorComponent>(widget =>
        {
            (widget.slot, widget.type) = (slot, type);
            // The entity is named after its slot, as in "Ring1", which keeps the cards apart in
            // the hierarchy.
            return ui.Row(items(widget)).Named($"{slot}").Pad(8, 0).Backed(ui.shapes.card).Clickable();
        });

    /// <summary>The emblem shows while the slot is empty; the frame brings a ground that hides it.</summary>
    Entity Socket(EquipmentSelectorComponent widget, Sprite emblem, float size) => ui.Box(
        ui.Icon(emblem, size / 2).Tint(Theme.control),
        ui.Picture(ui.shapes.frames[0]).Fill().As(out widget.itemFrame)
            .Over(ui.Picture(ui.shapes.rounded).Tint(Palette.night).Fill(3)),
        ui.Icon(null).Fill(size / 12).As(out widget.itemIcon)).Backed(ui.shapes.well).Size(size);
}
