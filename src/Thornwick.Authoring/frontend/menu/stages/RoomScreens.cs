/*
 * Builds the two screens of playing in a party: List, the pop-up of open rooms, and Lobby, the
 * seats of the room that has been joined. List takes its rows from the template made by Room, and
 * Lobby calls Seat once for each place. The texts and portraits are left empty here and stored in
 * the components, which are to fill them.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The list of open rooms, and the lobby of the one that the player is in.</summary>
public sealed class RoomScreens(ContentSet content) : IContentModule
{
    /// <summary>
    /// Sets both the seats in the lobby and the faces in a room's row, so the two agree on how many
    /// can play.
    /// </summary>
    const int Seats = 4;

    readonly Ui ui = content.Use<Ui>();
    readonly MenuKit kit = content.Use<MenuKit>();

    public Entity List() => ui.Screen<RoomListPopup>("Room List", popup =>
    {
        // The view is made by hand because it is needed twice: the list is built for it, and With
        // then attaches the same object to the scroll.
        var view = popup.roomListView = new();
        view.emptyNote =
            kit.Nothing(ui.icons.party, "No room is open for this stage.", "No hay salas abiertas para esta fase.");
        // The note is laid over the scroll, not put in the list, so it takes no row's place.
        // Inactive hides the content only, leaving the RoomListPopup screen itself as it is.
        return popup.content = kit.Popup(ui.Heading("Join a Room", "Unirse a una sala"), out popup.backButton, 720,
            ui.Scroll(ui.List(view, ui.Column(), Room())).Height(320).With(view).Over(view.emptyNote.Width(560)),
            ui.Row(ui.Spacer(), ui.Button("Refresh", "Actualizar", icon: ui.icons.refresh).As(out popup.refreshButton)))
                .Inactive();
    });

    public Entity Lobby() => ui.Screen<LobbyRoomUI>("Lobby", lobby =>
    {
        // Gathered into an array because the seats are used twice, for their components and for
        // the row. A bare Select would run again the second time and build other seats than those
        // in lobbyPlayers.
        Entity[] seats = [.. Enumerable.Range(0, Seats).Select(_ => Seat())];
        lobby.lobbyPlayers = Array.ConvertAll(seats, seat => seat.Get<LobbyPlayerItemComponent>());
        // Ready and Not Ready have the same size, so swapping them does not move the buttons
        // around them. The last inset adds BarHeight to 32 to keep the buttons clear of the menu's
        // bar.
        return ui.Layer("Page", ui.Scrim(0.72f), ui.Column(
            ui.Title("").Centered().Height(48).As(out lobby.stageNameText),
            ui.Row(seats).Gap(16).Centered().Grow(),
            ui.Row(
                ui.Button("Leave", "Salir", icon: ui.icons.exit).Size(200, 56).As(out lobby.leaveButton),
                ui.Button("Not Ready", "Aún no").Size(240, 56).As(out lobby.cancelReadyButton),
                ui.Button("Ready", "Listo", emphasis: Emphasis.Primary, icon: ui.icons.check).Size(240, 56)
                    .As(out lobby.readyButton),
                ui.Button("Start", "Empezar", emphasis: Emphasis.Primary, icon: ui.icons.play).Size(240, 56)
                    .As(out lobby.startButton))
                .Gap(16).Centered()).Gap(16).Pad(new Insets(24, 20, 24, 32 + MenuKit.BarHeight)).Fill());
    });

    /// <summary>
    /// The template for one row of the list. The whole row is the button, and the arrow at its end
    /// is only a picture.
    /// </summary>
    Entity Room() => ui.Piece<RoomListItemComponent>(room =>
    {
        // An array for the same reason as in Lobby: memberDisplays must refer to the very faces
        // placed in the row. Each face of 48 sits in a box of 52, which leaves 2 on every side if
        // centred.
        Entity[] faces = [.. Enumerable.Range(0, Seats).Select(_ => ui.Piece<RoomListItemMemberDisplay>(
            member => ui.Icon(null, 48).As(out member.characterIconImage)))];
        room.memberDisplays = Array.ConvertAll(faces, face => face.Get<RoomListItemMemberDisplay>());
        return ui.Row(
                ui.Column(
                    ui.Row(ui.Strong().Plain().As(out room.leaderNameText), ui.Caption().As(out room.leaderLevelText)),
                    ui.Caption().As(out room.stageNameText)).Gap(2).Grow(),
                ui.Row(faces.Select(face => ui.Box(face).Size(52).Backed(ui.shapes.well))).Gap(4),
                ui.Icon(ui.icons.right).Tint(Palette.amber))
            .Named("Room").Gap(16).Pad(16, 10).Backed(ui.shapes.card).Clickable().As(out room.mainButton);
    });

    /// <summary>
    /// The free seat and the player's panel both fill the same box of 264 by 420, so the row does
    /// not shift when someone comes or goes. Four seats with gaps of 16 take 4 × 264 + 3 × 16 =
    /// 1104. Neither state is hidden here; the component has both objects to switch between.
    /// </summary>
    Entity Seat() => ui.Piece<LobbyPlayerItemComponent>(seat => ui.Box(
        seat.emptyObject = kit.Nothing(ui.icons.person, "Free Seat", "Plaza libre").Backed(ui.shapes.well).Fill(),
        seat.playerObject = ui.Panel(
            ui.Box(ui.Icon(null).Fill().As(out seat.portraitImage)).Grow(),
            ui.Strong().Plain().OneLine().Centered().As(out seat.nicknameText),
            ui.Row(ui.Caption("Level", "Nivel"), ui.Caption().As(out seat.levelText)).Gap(4).Centered(),
            seat.leaderMark = ui.Icon(ui.icons.crown, 28).Tint(Palette.amber).Anchor(Place.TopLeft, 14, 12),
            seat.readyMark = ui.Badge("Ready", "Listo", Theme.good).Named("Ready Mark").Anchor(Place.TopRight, 14, 14))
            .Gap(2).Pad(16).Fill()).Named("Seat").Size(264, 420));
}
