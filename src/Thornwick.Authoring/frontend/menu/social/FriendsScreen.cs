/*
 * Builds the friends screen with two tabs and a pop-up for requests, all showing fixed notes in
 * place of lists. FriendUI receives the toggles, the request button, both pages and the pop-up,
 * and so has what it needs to switch between them. The back button goes to the main menu, through
 * the panel type given to the page.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The friends screen, whose lists no server fills.</summary>
public sealed class FriendsScreen(ContentSet content) : IContentModule
{
    readonly Ui ui = content.Use<Ui>();
    readonly MenuKit kit = content.Use<MenuKit>();

    /// <summary>
    /// The invite page starts visible and the teammates page hidden, to agree with the order of the
    /// tabs. Both are 300 high, so the panel keeps its size when one replaces the other.
    /// </summary>
    public Entity Build() => ui.Screen<FriendUI>("Friends Screen", friends => kit.Page(
            ui.Title("Friends", "Amigos"), MainMenuPanelType.Menu, ui.Box(ui.Panel(
                ui.Row(
                    ui.Tabs(
                        ui.Tab("Invite", "Invitar").As(out friends.inviteToggle),
                        ui.Tab("Recent Teammates", "Compañeros recientes").As(out friends.recentlyTeammateToggle))
                            .Grow(),
                    ui.Button("Requests", "Solicitudes", icon: ui.icons.mail).As(out friends.requestButton)),
                friends.invitePage = kit.Nothing(ui.icons.party,
                    "To play with friends, share a server and meet in a stage's room.",
                    "Para jugar con amigos, comparte servidor y quedad en la sala de una fase.").Backed(ui.shapes.well)
                        .Height(300),
                friends.recentlyTeammatePage = kit.Nothing(ui.icons.clock,
                        "The Watch keeps no list of teammates.", "La Guardia no lleva una lista de compañeros.")
                    .Backed(ui.shapes.well).Height(300).Inactive()).Width(800)))
        .Holding(friends.requestPopup = kit.Popup(ui.Heading("Requests", "Solicitudes"), 520,
            kit.Nothing(ui.icons.mail, "There are no requests.", "No hay solicitudes."))));
}
