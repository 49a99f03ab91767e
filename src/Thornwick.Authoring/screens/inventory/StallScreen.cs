/*
 * Builds the player's stall: a grid of selectable places with tools above and a sell button below,
 * and a separate question dialog. SellUI collects the widgets and carries the list, and joins the
 * layer once the page is complete. The dialog is not part of that layer and is exposed as its own
 * entity for a caller to place.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The player's own stall: a shelf of places that holds no wares.</summary>
public sealed class StallScreen : IContentModule
{
    public StallScreen(ContentSet content)
    {
        var (ui, kit) = (content.Use<Ui>(), content.Use<ScreenKit>());
        // The same outline is part of the place's picture and the mark given to Selectable, so it
        // must be one entity.
        var mark = ui.Picture(ui.shapes.outline).Tint(Palette.amber).Fill();
        var place = ui.Pile(ui.Icon(ui.icons.bag, 40).Tint(Theme.control), mark).Named("Place").Backed(ui.shapes.well)
            .Selectable(mark);
        // The group allows none to be chosen, so a chosen place can be released again.
        var shelf = ui.List(screen, ui.Grid(136, 136, 8).Gap(12).With(new ToggleGroup { allowsNone = true }), place);
        var page = kit.Page(ui.Title("Your Stall", "Tu puesto"), out screen.backButton, ui.Panel(
            ui.Row(
                ui.Toggle("Pick several", "Elegir varios").As(out screen.selectMultipleItemsToggle),
                ui.Spacer(),
                ui.Button("Filter", "Filtro", icon: ui.icons.filter).As(out screen.filterButton)),
            ui.Column(shelf).Grow(),
            ui.Row(
                ui.Label("The stall is bare. Sell what you own from the inventory.",
                    "El puesto está vacío. Vende lo tuyo desde el inventario.")
                    .Tint(Theme.mutedText).Grow(),
                ui.Button("Sell", "Vender", emphasis: Emphasis.Primary).As(out screen.sellButton))));
        screen.unloadWhenDisable = false;
        // CharacterEditUI shares the back button, which kit.Page has filled by this point.
        ui.Layer("Stall", page)
            .With(screen, new MainMenuPanel(), new CharacterEditUI { backButton = screen.backButton });

        // The popup is both the dialog's content and its contentParent, and it is the popup that
        // starts inactive. Escape answers No.
        question = ui.Screen<SellItemPopup>("Stall Question", dialog => dialog.contentParent = ui.Popup(
            ui.Heading("").As(out dialog.contentText), null, 440,
            ui.Label("There is nothing on the stall.", "No hay nada en el puesto."),
            ui.Row(
                ui.Spacer(),
                ui.Button("No", "No").OnKey(Key.Escape).As(out dialog.noButton),
                ui.Button("Yes", "Sí", emphasis: Emphasis.Primary).As(out dialog.yesButton))).Inactive());
    }

    public SellUI screen { get; } = new();
    public Entity question { get; }
}
