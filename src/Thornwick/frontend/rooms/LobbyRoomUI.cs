/*
 * Draws the matching room and sends the player's choices back to Matchmaking. While enabled it
 * listens for room data, and each update runs Refresh, which seats members, picks the buttons and
 * stores the stage. The button methods only make requests; the display changes when new room data
 * arrives. StartGame splits into a room start or a solo start, and the solo path needs the stage
 * that the last Refresh stored.
 */
using ZuEngine.UI;
using ZuMatchmakingClient;
using ZuMatchmakingUtility;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>The lobby: who is in the room, who is ready, and the leader's start button.</summary>
public sealed class LobbyRoomUI : Behaviour, IMatchmakingEventListener
{
    public Text stageNameText = null!;
    public LobbyPlayerItemComponent[] lobbyPlayers = [];
    public Button readyButton = null!, cancelReadyButton = null!, leaveButton = null!, startButton = null!;

    GameStage? gameStage;

    /// <summary>
    /// Leaves out the first entry of the member list, so the start logic rests on that entry being
    /// the player who starts. A missing list counts as no guests.
    /// </summary>
    static IEnumerable<MatchingRoomMemberInfo> guests => Matchmaking.currentMatchingInfo.members?.Skip(1) ?? [];

    public void OnRefreshMatchingRoomData(MatchingRoomInfo currentMatchingRoomInfo) => Refresh(currentMatchingRoomInfo);

    public void Refresh(MatchingRoomInfo info)
    {
        gameStage = RoomMember.StageOf(info.matchingRoomProperties);
        if (gameStage != null) stageNameText.text = gameStage.itemName;

        bool autoStarts = info.startGameCondition.HasFlag(MatchingRoomStartGameCondition.AutoStart);
        var members = info.members ?? [];
        // Members not yet seated. The first pass removes those who already hold a slot, so the
        // second pass seats newcomers only. With A, B, C seated, when B leaves and D joins, B's
        // slot is emptied and D takes it while A and C stay put.
        List<MatchingRoomMemberInfo> remaining = [.. members];
        foreach (var slot in lobbyPlayers)
        {
            int kept = remaining.FindIndex(member => member.playerID == slot.playerID);
            if (kept < 0)
            {
                slot.SetEmpty();
                continue;
            }

            Seat(slot, remaining[kept]);
            remaining.RemoveAt(kept);
        }

        foreach (var member in remaining)
        {
            // With no empty slot left, further members are not drawn.
            if (Array.Find(lobbyPlayers, each => each.isEmpty) is not { } slot) break;

            Seat(slot, member);
        }

        void Seat(LobbyPlayerItemComponent slot, MatchingRoomMemberInfo member)
        {
            bool leads = member.playerID == info.leader.playerID;
            // A leader who starts the game by hand has no ready button, so the slot shows them as
            // ready regardless of the flag.
            slot.SetPlayer(member, leads, member.isReady || (leads && !autoStarts));
        }

        bool isReady = members.Find(member => member.playerID == Matchmaking.localMatchingPlayerID).isReady;
        bool decides = info.isLeader && !autoStarts;
        Show(startButton, decides);
        Show(readyButton, !decides && !isReady);
        Show(cancelReadyButton, !decides && isReady);
        foreach (var button in (ReadOnlySpan<Button>)[readyButton, cancelReadyButton, leaveButton, startButton])
            button.interactable = info.status is not (MatchingRoomStatus.Starting or MatchingRoomStatus.Started);
    }

    public void Ready() => Matchmaking.SetMatchingRoomReadyFlag(true, null);

    public void CancelReady() => Matchmaking.SetMatchingRoomReadyFlag(false, null);

    public void Leave() => Matchmaking.StopMatching(withTeam: false, null);

    public void StartGame()
    {
        // All is true for an empty list, so a player alone in the room is not asked.
        if (guests.All(member => member.isReady)) DoStartGame();
        else Ask(TwkMessage.Notice, TwkMessage.UnreadyPlayerWillBeRemovedNotice, DoStartGame);
    }

    protected override void Created()
    {
        OnClick(startButton, StartGame);
        OnClick(readyButton, Ready);
        OnClick(cancelReadyButton, CancelReady);
        OnClick(leaveButton, Leave);
    }

    protected override void Enabled()
    {
        // Emptied first so that seats from an earlier room do not steer the seating. The explicit
        // Refresh catches up on changes made while this was disabled and not listening.
        foreach (var slot in lobbyPlayers) slot.SetEmpty();
        Matchmaking.RegisterEventListener(this);
        Refresh(Matchmaking.currentMatchingInfo);
    }

    protected override void Disabled() => Matchmaking.UnregisterEventListener(this);

    void DoStartGame()
    {
        // Guests are read again here, after the question was answered. One ready guest is enough
        // for a room start; with none ready, or no guests, the game starts solo.
        if (guests.Any(member => member.isReady)) Matchmaking.MatchingRoomStartGame(null);
        else if (gameStage != null) PlayAlone(gameStage);
    }

    void PlayAlone(GameStage stage)
    {
        var waiting = WaitingTicket.Take("StartSoloGame");
        uint? character = TwkGameContext.characterInventoryItemID;
        waiting.KeepIf(TwkMatchmakingHelper.StartDungeonSoloGame(stage.id, character, success =>
        {
            waiting.Release();
            // The room is left only after the solo game has started, so a failed start keeps the
            // player in the lobby.
            if (success) Leave();
        }, loadGameStageScene: true, useGameStageCustomPlayerSetup: false));
    }
}
