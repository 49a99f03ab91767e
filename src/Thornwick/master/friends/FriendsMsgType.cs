/*
 * Numbers the friend messages in two ranges, 33 to 35 for the server's pushes and 60 to 64 for the
 * requests that the player makes.
 */
namespace ZuMasterServerUtility;

/// <summary>The pushes about friends, then the requests.</summary>
public static class FriendsMsgType
{
    public const uint RefreshFriendInfos = 33;
    public const uint RefreshFriendInvitations = 34;
    public const uint RefreshPendingFriendInvitations = 35;

    public const uint InviteByUserID = 60;
    public const uint InviteByNickname = 61;
    public const uint AcceptFriendInvitation = 62;
    public const uint DeclineFriendInvitation = 63;
    public const uint RemoveFriend = 64;
}
