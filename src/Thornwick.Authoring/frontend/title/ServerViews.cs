/*
 * Builds three separate views of the servers: the current one as a clickable row, a popup to
 * choose another, and a banner for announcements. The current server and the popup's entries share
 * Status, which gives them the same set of status badges. The caller places each view in its
 * scene.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The current server, the list of servers, and the banner for their announcements.</summary>
public sealed class ServerViews(ContentSet content) : IContentModule
{
    readonly Ui ui = content.Use<Ui>();

    public Entity Current() => ui.Piece<ServerSelectionBase>(view => ui.Row(
            ui.Icon(ui.icons.globe, 20), ui.Strong().OneLine().As(out view.serverNameText), Status(view))
        .Named("Server").Pad(16, 0).Height(Theme.ControlHeight).Backed(ui.shapes.card).Clickable());

    /// <summary>
    /// The popup starts inactive. Its toggle group sits on the column that holds the entries, and
    /// the group is handed to the popup, whose own Close and Select methods serve as the actions of
    /// the buttons.
    /// </summary>
    public Entity List() => ui.Screen<ServerSelectionPopup>("Servers", popup => popup.uiContent = ui.Popup(
        ui.Heading("Choose a Server", "Elige un servidor"), popup.Close, 560,
        ui.Scroll(ui.List(popup, ui.Column().With(new ToggleGroup(), out popup.toggleGroup), Entry())).Height(180),
        ui.Row(ui.Spacer(), ui.Button("Select", "Elegir", popup.Select, Emphasis.Primary))).Inactive());

    /// <summary>
    /// Ordered one above the scene overlays, so that an announcement shows over them. Only the
    /// banner inside starts inactive; the canvas with the component stays on.
    /// </summary>
    public Entity Announcements() => ui.Piece<ServerNotificationCanvas>(banner => ui.Canvas(
        "Announcements", SceneOverlays.Order + 1,
        banner.content =
            ui.Row(ui.Icon(ui.icons.bell).Tint(Palette.amber), ui.Label().Plain().Grow().As(out banner.contentText))
            .Gap(12).Pad(20, 12).Width(720).Backed(ui.shapes.panel).Anchor(Place.Top, 0, 16).Inactive()));

    /// <summary>
    /// The highlight is made first because the row needs it at the end, as the mark that shows when
    /// its toggle is selected.
    /// </summary>
    Entity Entry() => ui.Piece<ServerSelection>(entry => ui.Row(
            content.Use<MenuKit>().Highlight().As(out var mark),
            ui.Strong().Grow().As(out entry.serverNameText), Status(entry),
            ui.Icon(ui.icons.signal, 18).Tint(Theme.mutedText), ui.Label().As(out entry.pingText), ui.Caption("ms"))
        .Named("Server Entry").Pad(16, 0).Height(56).Backed(ui.shapes.card).Selectable(mark).As(out entry.toggle));

    /// <summary>
    /// Takes the base type, so that it serves the current server and the list entries alike. A new
    /// status needs a badge here, or there is no display to stand for it.
    /// </summary>
    Entity Status(ServerSelectionBase view)
    {
        view.serverStatusDisplays =
        [
            new() { serverStatus = ServerStatus.Available, display = ui.Badge("Online", "En línea", Theme.good) },
            new() { serverStatus = ServerStatus.Maintaining, display = ui.Badge(
                "Maintenance", "Mantenimiento", Palette.amber) },
            new() { serverStatus = ServerStatus.Offline, display = ui.Badge("Offline", "Sin conexión") },
        ];
        // The row holds the very badges that the array pairs with their statuses, so switching a
        // display in the array shows in the row.
        return ui.Row(view.serverStatusDisplays.Select(each => each.display));
    }
}
