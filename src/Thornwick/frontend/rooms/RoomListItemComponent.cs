/*
 * Draws one room of the list and joins it on a click. Setup stores the room packet and fills the
 * texts and faces, and JoinRoom later reads the room's ID from that stored packet. The stage is
 * kept as an object rather than as text, so its name can be written again when the language
 * changes.
 */
using ZuEngine.UI;
using ZuMatchmakingUtility;

namespace Thornwick.UI;

/// <summary>One open room; a click joins it. The stage's name follows the language while the row is enabled.</summary>
public sealed class RoomListItemComponent : Behaviour
{
    public Button mainButton = null!;
    public RoomListItemMemberDisplay[] memberDisplays = [];
    public Text leaderNameText = null!, leaderLevelText = null!, stageNameText = null!;

    GameStage? gameStage;
    SimpleMatchingRoomDataPacket roomData;

    public void Setup(SimpleMatchingRoomDataPacket room)
    {
        roomData = room;
        if (room.matchingRoomProperties != null) gameStage = RoomMember.StageOf(room.matchingRoomProperties);
        WriteStageName();

        if (room.leader.exposedMemberProperties is { } leaderProperties)
        {
            var leader = new RoomMember(leaderProperties);
            leaderNameText.text = leader.nickname;
            leaderLevelText.text = $"LV {leader.shownLevel}";
        }

        foreach (var (index, display) in memberDisplays.Index())
        {
            // Displays beyond the member count are switched off and skipped, which keeps the index
            // below within the list. With four displays and two members, the last two go dark;
            // members beyond the last display are not drawn.
            display.entity.isActive = index < room.members.Count;
            if (!display.entity.isActive) continue;

            // A member whose character this client does not know keeps the face the row showed.
            var properties = room.members[index].exposedMemberProperties;
            if (properties != null && new RoomMember(properties).character is { } character)
                Views.Draw(display.characterIconImage, Views.SpriteOf(character.memberStatusIcon));
        }
    }

    public void JoinRoom()
    {
        var waiting = WaitingTicket.Take("JoinRoom");
        waiting.KeepIf(TwkMatchmakingHelper.JoinDungeonMatchingRoom(
            roomData.matchingRoomID, PVEStageDetail.GetCharacterInventoryItemID(), (success, error) =>
            {
                waiting.Release();
                // Only a failure is told here; on success the matchmaking listeners react to the
                // room that was entered.
                if (!success) Views.Tell(TwkMessage.Fail, TwkMessage.ToMessage(error ?? ""));
            }));
    }

    /// <summary>
    /// The handler is added once and takes no room, so a click joins the room of the latest Setup.
    /// </summary>
    protected override void Created() => mainButton.onClick.Add(JoinRoom);

    protected override void Enabled() => Localization.changed += WriteStageName;

    protected override void Disabled() => Localization.changed -= WriteStageName;

    /// <summary>
    /// An unknown stage gives an empty name.
    /// </summary>
    void WriteStageName() => stageNameText.text = gameStage?.itemName ?? "";
}
