/*
 * Offers the ways to start the stage chosen in PVEStageDetail. Show fits the buttons to the
 * stage's game mode. Solo play, room creation and quick match take a waiting ticket, start through
 * TwkMatchmakingHelper and end in Finish, which releases the ticket, closes the menu and reports a
 * failure. Joining goes to the room list instead.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The play menu: alone, in a new room, in a listed one, or with whoever is waiting.</summary>
public sealed class PVEOnlineButton : Utilities.Singleton<PVEOnlineButton>
{
    public Entity parent = null!, seperator = null!;
    public Button soloGameButton = null!, createRoomButton = null!, joinRoomButton = null!, quickMatchButton = null!;
    public Button cancelButton = null!;
    public Entity? createRoomOptionParent, lobbyRoom;
    public Button? openButton, inviteButton;
    public RoomListPopup? roomListPopup;

    /// <summary>
    /// Read at the moment of use, so a start takes the stage that is current then, or
    /// RoomKeys.NoStage when there is none.
    /// </summary>
    public static uint targetGameStage => PVEStageDetail.currentStage?.id ?? RoomKeys.NoStage;
    public static uint? characterInventoryItemID => PVEStageDetail.GetCharacterInventoryItemID();

    public void Show(bool isShow)
    {
        // Without a chosen stage the mode counts as Both, which shows the solo button, the three
        // room buttons and the separator. SoloOnly and CoopOnly drop the other side's buttons, and
        // the separator with them.
        var mode = PVEStageDetail.currentStage?.gameMode ?? GameMode.Both;
        parent.isActive = isShow;
        Views.Show(soloGameButton, mode != GameMode.CoopOnly);
        seperator.isActive = mode == GameMode.Both;
        foreach (var button in (ReadOnlySpan<Button>)[createRoomButton, joinRoomButton, quickMatchButton])
            Views.Show(button, mode != GameMode.SoloOnly);
    }

    protected override void Created()
    {
        base.Created();
        cancelButton.onClick.Add(() => Show(false));
        soloGameButton.onClick.Add(StartSoloGame);
        createRoomButton.onClick.Add(() => StartMatching("CreateRoom", quickMatching: false));
        quickMatchButton.onClick.Add(() => StartMatching("QuickMatch", quickMatching: true));
        joinRoomButton.onClick.Add(() =>
        {
            // The target stage is passed to the list before this menu closes; no ticket is taken
            // here.
            RoomListPopup.instance!.Show(targetGameStage);
            Show(false);
        });
    }

    void StartSoloGame()
    {
        var waiting = WaitingTicket.Take("SoloGame");
        waiting.KeepIf(TwkMatchmakingHelper.StartDungeonSoloGame(
            targetGameStage, characterInventoryItemID, success => Finish(waiting, success ? null : TwkMessage.Fail),
            loadGameStageScene: true, useGameStageCustomPlayerSetup: false));
    }

    /// <summary>
    /// Creating a room and quick matching share this path and differ in the ticket's name and the
    /// quickMatching flag.
    /// </summary>
    void StartMatching(string requester, bool quickMatching)
    {
        var waiting = WaitingTicket.Take(requester);
        waiting.KeepIf(TwkMatchmakingHelper.StartDungeonMatching(
            targetGameStage, quickMatching, characterInventoryItemID,
            (success, error) => Finish(waiting, success ? null : TwkMessage.ToMessage(error ?? ""))));
    }

    /// <summary>
    /// A null failure means success. The menu closes on either outcome, and the message comes last,
    /// after the ticket is released.
    /// </summary>
    void Finish(WaitingTicket waiting, string? failure)
    {
        waiting.Release();
        Show(false);
        if (failure != null) Views.Tell(TwkMessage.Fail, failure);
    }
}
