/*
 * Shows either a lobby member or an empty seat, depending on the IDs that Seat stores. SetPlayer
 * reads the member's exposed properties through RoomMember and fills the view, while SetEmpty
 * resets the IDs and swaps the two objects.
 */
using ZuEngine.UI;
using ZuMatchmakingUtility;

namespace Thornwick.UI;

/// <summary>One seat of the lobby.</summary>
public sealed class LobbyPlayerItemComponent : Component
{
    const uint Nobody = uint.MaxValue;

    public Entity emptyObject = null!, playerObject = null!, leaderMark = null!, readyMark = null!;
    public Image portraitImage = null!;
    public Text nicknameText = null!, levelText = null!;

    public uint playerID { get; private set; } = Nobody;
    public uint userID { get; private set; } = Nobody;
    public bool isEmpty => playerID == Nobody;

    public void SetPlayer(MatchingRoomMemberInfo info, bool isLeader, bool isReady)
    {
        var member = new RoomMember(info.exposedMemberProperties);
        // Has to run before the check of userID below, which would otherwise see the seat's former
        // user.
        Seat(info.playerID, member.userID);
        nicknameText.text = member.nickname;
        levelText.text = $"{member.shownLevel}";
        leaderMark.isActive = isLeader;
        readyMark.isActive = isReady;
        Views.Draw(portraitImage, Views.SpriteOf(member.character?.portrait));
        // The local player's own seat also copies the character item chosen in the room to the
        // shared game context.
        if (userID == TwkNetworking.Auth.userID) TwkGameContext.characterInventoryItemID =
            member.characterInventoryItemID;
    }

    public void SetEmpty() => Seat(Nobody, Nobody);

    void Seat(uint player, uint user)
    {
        (playerID, userID) = (player, user);
        // isEmpty is computed from playerID, so the IDs have to be stored first.
        emptyObject.isActive = isEmpty;
        playerObject.isActive = !isEmpty;
    }
}
