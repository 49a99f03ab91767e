/*
 * Switches the main menu to the lobby panel when matching starts and back when it ends without a
 * completed match. It listens from creation to destruction, to matchmaking and to the connection.
 */
using ZuMatchmakingClient;

namespace Thornwick.UI;

/// <summary>Puts the lobby in the menu's place for as long as the player is in a room.</summary>
public sealed class MainMenuMatchmaking : Behaviour, IMatchmakingEventListener, ITwkNetworkConnectionEventListener
{
    public void OnStartMatching(MatchingRoomInfo currentMatchingRoomInfo)
    {
        MenuSlot.RedirectTo(MainMenuPanelType.LobbyRoom);
        MainMenuManager.instance!.OpenPanel(MainMenuPanelType.LobbyRoom);
    }

    public void OnStopMatching(bool matchCompleted)
    {
        // After a completed match the redirect to the lobby stays in place.
        if (matchCompleted) return;

        MenuSlot.Restore();
        MainMenuManager.instance!.BackToMenu();
    }

    public void OnDisconnected(string reason)
    {
        // A connection lost while matching is treated as an uncompleted stop; otherwise the menu
        // is left alone.
        if (Matchmaking.isCurrentlyMatching) OnStopMatching(false);
    }

    protected override void Created()
    {
        TwkNetworking.RegisterEventListener(this);
        Matchmaking.RegisterEventListener(this);
    }

    protected override void Destroyed()
    {
        TwkNetworking.UnregisterEventListener(this);
        Matchmaking.UnregisterEventListener(this);
    }
}
