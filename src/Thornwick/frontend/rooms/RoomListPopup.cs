/*
 * Searches for open rooms and hands the ones with a matching protocol to the list view. Show
 * stores the stage and starts a search, and the refresh button repeats it for the same stage. The
 * answer arrives in a callback, which fills the list. Entering a room closes the popup through the
 * matchmaking event.
 */
using ZuEngine.UI;
using ZuMatchmakingClient;
using ZuMatchmakingUtility;

namespace Thornwick.UI;

/// <summary>Lists the open rooms of a stage.</summary>
public sealed class RoomListPopup : ZuUtility.Singleton<RoomListPopup>, IMatchmakingEventListener
{
    public Entity content = null!;
    public Button refreshButton = null!, backButton = null!;
    public RoomListView roomListView = null!;

    uint targetGameStageID = RoomKeys.NoStage;

    /// <summary>Shows the rooms of every stage.</summary>
    public void Show() => Show(RoomKeys.NoStage);

    public void Show(uint targetGameStageID)
    {
        this.targetGameStageID = targetGameStageID;
        content.isActive = true;
        Refresh(clear: true);
    }

    public void Close() => content.isActive = false;

    public void Refresh(bool clear)
    {
        // With clear, old rows vanish before the search and the scroll is reset; without it they
        // stay until the answer comes.
        if (clear) roomListView.Clear();
        var waiting = WaitingTicket.Take("RefreshRoomList");
        waiting.KeepIf(TwkMatchmakingHelper.FindDungeonMatchingRoom(targetGameStageID, (success, rooms, _) =>
        {
            waiting.Release();
            // The answer may come after the popup is destroyed, and the rooms are read only on
            // success.
            if (success && !isDestroyed) roomListView.Refresh(rooms!.FindAll(SpeaksOurProtocol), resetScroll: clear);
        }));
    }

    public void OnStartMatching(MatchingRoomInfo currentMatchingRoomInfo) => Close();

    protected override void Created()
    {
        base.Created();
        Matchmaking.RegisterEventListener(this);
        refreshButton.onClick.Add(() => Refresh(clear: false));
        backButton.onClick.Add(Close);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        Matchmaking.UnregisterEventListener(this);
    }

    static bool SpeaksOurProtocol(SimpleMatchingRoomDataPacket room)
    {
        string ours = BasicSettings.instance.commonSettings.gameProtocolVersion;
        string theirs = RoomMember.Read(room.matchingRoomProperties, RoomKeys.ProtocolVersion, "");
        // A missing version on either side lets the room through; only two known and different
        // versions exclude it.
        return ours == "" || theirs == "" || theirs == ours;
    }
}
