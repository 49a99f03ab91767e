/*
 * Keeps friendships and pending invitations as rows keyed by pairs of accounts. A friendship is
 * two mirrored rows, so a lookup by one account finds it from either side, while an invitation is
 * a single row that runs from inviter to invitee. Adding friends leaves the invitation between
 * them in place, so a caller that accepts one makes both changes, inside Transact if they must
 * stand or fall together.
 */
using ZuMasterServerUtility;

namespace Thornwick.Server;

public sealed partial class AccountStore
{
    public List<FriendInfo> FriendsOf(uint userID) => Query(
        "SELECT id, IFNULL(nickname, '') FROM friends JOIN accounts ON id = friend WHERE account = @0",
        row => new FriendInfo { userID = (uint)row.GetInt64(0), nickname = row.GetString(1) },
        userID);

    public List<FriendInvitationInfo> InvitationsTo(uint userID) => Invitations(
        "SELECT id, IFNULL(nickname, ''), message FROM invitations JOIN accounts ON id = inviter WHERE invitee = @0",
            userID);

    public List<FriendInvitationInfo> InvitationsFrom(uint userID) => Invitations(
        "SELECT id, IFNULL(nickname, ''), message FROM invitations JOIN accounts ON id = invitee WHERE inviter = @0",
            userID);

    /// <summary>False, like the removals, when that changes nothing.</summary>
    public bool AddInvitation(uint inviter, uint invitee, string message) =>
        Execute("INSERT OR IGNORE INTO invitations VALUES (@0, @1, @2)", inviter, invitee, message) > 0;

    public bool RemoveInvitation(uint inviter, uint invitee) =>
        Execute("DELETE FROM invitations WHERE inviter = @0 AND invitee = @1", inviter, invitee) > 0;

    /// <summary>
    /// Users 3 and 7 give the rows (3, 7) and (7, 3). A pair already stored breaks the primary key
    /// and throws, where AddInvitation ignores a duplicate.
    /// </summary>
    public void AddFriends(uint one, uint other) =>
        Execute("INSERT INTO friends VALUES (@0, @1), (@1, @0)", one, other);

    public bool RemoveFriends(uint one, uint other) =>
        Execute("DELETE FROM friends WHERE (account, friend) IN (VALUES (@0, @1), (@1, @0))", one, other) > 0;

    List<FriendInvitationInfo> Invitations(string sql, uint userID) => Query(
        sql,
        row => new FriendInvitationInfo
        {
            userID = (uint)row.GetInt64(0),
            nickname = row.GetString(1),
            message = row.GetString(2)
        },
        userID);
}
