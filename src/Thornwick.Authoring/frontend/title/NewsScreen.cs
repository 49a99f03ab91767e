/*
 * Builds the notice board: tabs by kind, a list of notices on the left, and the chosen notice's
 * icon, title and text on the right. Build wires these parts to the NotificationUI and sets Entry
 * in the list as the inactive template for a notice. Each call makes a board with a component of
 * its own.
 */
using Thornwick.Notification;

namespace Thornwick.Authoring;

/// <summary>The notice board, which the title and the main menu both hold.</summary>
public sealed class NewsScreen(ContentSet content) : IContentModule
{
    readonly Ui ui = content.Use<Ui>();
    readonly MenuKit kit = content.Use<MenuKit>();

    /// <summary>
    /// The popup itself is both the component's content and what starts inactive, so the board
    /// stays hidden until that content is switched on.
    /// </summary>
    public Entity Build() => ui.Screen<NotificationUI>("News Board", news => news.content = kit.Popup(
        ui.Heading("News", "Noticias"), out news.backButton, 920,
        ui.Tabs(
            ui.Tab("All", "Todo").As(out news.allToggle), ui.Tab("Events", "Eventos").As(out news.eventToggle),
            ui.Tab("Updates", "Novedades").As(out news.updateToggle),
            ui.Tab("System", "Sistema").As(out news.systemToggle)),
        ui.Row(
            ui.Scroll(ui.Column().As(out news.itemParent)).Width(320)
                .Holding(Entry().Inactive().As(out news.itemTemplate)),
            ui.Well(
                ui.Icon(null, 120).As(out news.contentIcon),
                ui.Heading("").Tint(Palette.amber).As(out news.titleText),
                ui.Label().As(out news.contentText)).Pad(24).Gap(12).Grow().As(out news.contentBg)).Stretch()
                    .Height(340))
        .Inactive());

    /// <summary>
    /// One template does for the three kinds of notice, because it carries all three signs, each in
    /// its own field, beside the mark for the selected notice and the dot for an unread one.
    /// </summary>
    Entity Entry() => ui.Piece<NotificationItemComponent>(entry => ui.Card(
            kit.Highlight().As(out entry.selectedMark),
            ui.Row(
                ui.Badge("Event", "Evento", Palette.amber).As(out entry.eventSign),
                ui.Badge("Update", "Actualización", Palette.mana).As(out entry.updateSign),
                ui.Badge("System", "Sistema", Theme.mutedText).As(out entry.systemSign)),
            ui.Strong().As(out entry.titleText),
            ui.Dot().Anchor(Place.TopRight, 12, 12).As(out entry.unreadMark))
        .Named("Notice").Gap(4).Clickable().As(out entry.button));
}
