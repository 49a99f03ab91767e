/*
 * Builds the window that sorts and filters a grid, and a plainer one that only says everything is
 * shown already; each window's entity is kept in a property for other screens to use. The sort
 * window's toggles are made first and stored on its popup component, because the window's two
 * grids are then laid out from the entities of those same toggles. Every toggle carries its
 * category beside its order or type. Both windows end in the same row of answers, whose buttons
 * are handed back through out arguments.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The windows in which grids are ordered and filtered.</summary>
public sealed class SortingPopups : IContentModule
{
    const InventoryCategoryType Materials = InventoryCategoryType.Material;
    const InventoryCategoryType Gear = InventoryCategoryType.Equipment;
    const InventoryCategoryType Cards = InventoryCategoryType.Skill;

    readonly Ui ui;

    public SortingPopups(ContentSet content)
    {
        ui = content.Use<Ui>();
        sort = ui.Screen<InventorySortPopup>("Sort", popup =>
        {
            // The three categories share one flat array of 6 + 3 + 5 = 14 toggles. Obtain and Rate
            // occur in all three, so only the pair of sortBy and category identifies a toggle.
            popup.sortToggle =
            [
                .. Orders(Gear, SortBy.Obtain, SortBy.Rarity, SortBy.Rate, SortBy.Level, SortBy.Type, SortBy.Defense),
                .. Orders(Materials, SortBy.Obtain, SortBy.Rate, SortBy.Amount),
                .. Orders(Cards, SortBy.Number, SortBy.Obtain, SortBy.Rarity, SortBy.Rate, SortBy.Level),
            ];
            // InventoryType.Skill is listed under both Gear and Cards, so here too the type alone
            // does not tell two toggles apart.
            popup.filterToggle =
            [
                Kind(Gear, InventoryType.RangedWeapon, "Weapons", "Armas"),
                Kind(Gear, InventoryType.Head, "Headgear", "Cascos"),
                Kind(Gear, InventoryType.Body, "Armour", "Armadura"),
                Kind(Gear, InventoryType.Ring, "Rings", "Anillos"),
                Kind(Gear, InventoryType.Skill, "Cards", "Cartas"),
                Kind(Gear, InventoryType.Costume, "Costumes", "Atuendos"),
                Kind(Materials, InventoryType.Consumable, "Materials", "Materiales"),
                Kind(Cards, InventoryType.Skill, "Cards", "Cartas"),
            ];
            // Only the grid of orders is exclusive; the kinds below it can be on together, and all
            // of them start on.
            return popup.mainWindow = ui.Popup(ui.Heading("Sort By", "Ordenar por"), null, 560,
                ui.Grid(165, 44, 3, popup.sortToggle.Select(each => each.toggle.entity)).Exclusive(),
                ui.Column(ui.Heading("Show", "Mostrar"), ui.Divider(),
                    ui.Grid(165, 36, 3, popup.filterToggle.Select(each => each.toggle.entity))).Gap(16)
                    .As(out popup.filterParent),
                Answers(out popup.cancelButton, out popup.confirmButton)).Inactive();
        });
        filter = ui.Screen<FilterPopup>("Filter", popup =>
            popup.contentParent = ui.Popup(ui.Heading("Filter", "Filtro"), null, 440,
            ui.Label("Everything here is shown already.", "Aquí ya se muestra todo."),
            Answers(out popup.cancelButton, out popup.okButton)).Inactive());
    }

    public Entity sort { get; }
    public Entity filter { get; }

    /// <summary>
    /// The sequence is lazy and makes new tabs each time it is enumerated. Spreading it into the
    /// array runs it once, so the array and the grid hold the same toggles.
    /// </summary>
    IEnumerable<SortToggle> Orders(InventoryCategoryType category, params SortBy[] orders) => orders.Select(order =>
    {
        // The catalogue of messages has declared the orders' names.
        var tab = ui.Tab($"{order}", null).As(out Text caption);
        caption.term = $"{order}";
        return new SortToggle { toggle = tab.Get<Toggle>(), sortBy = order, category = category };
    });

    FilterToggle Kind(InventoryCategoryType category, InventoryType type, string english, string spanish) => new()
    {
        toggle = ui.Toggle(english, spanish, isOn: true).Get<Toggle>(),
        filterType = type,
        category = category,
    };

    Entity Answers(out Button cancel, out Button confirm) => ui.Row(
        ui.Spacer(),
        ui.Button("Cancel", "Cancelar").OnKey(Key.Escape).As(out cancel),
        ui.Button("Confirm", "Confirmar", emphasis: Emphasis.Primary).OnKey(Key.Enter).As(out confirm));
}
