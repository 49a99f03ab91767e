/*
 * Friend and invitation requests between two players are registered through ServePair, which runs
 * the change in a store transaction, then pushes fresh lists to the other player and to the sender
 * before it answers. PushFriends reaches only players with an entry in sessions; others get their
 * lists when SignIn calls it. TellAcquaintances spreads a sign-in, sign-out or new nickname to
 * those whose lists show that player.
 */
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server;

public sealed partial class MasterServer
{
    /// <summary>Unlike every other list of the protocol, these have a signed count.</summary>
    static Action<NetBuffer> SignedList<T>(List<T> records) where T : INetSerializable => buffer =>
    {
        buffer.WriteVarInt32(records.Count);
        records.ForEach(record => record.Serialize(buffer));
    };

    void ServeFriends()
    {
        ServePair(FriendsMsgType.InviteByUserID, CreateFriendInvitationError.InvalidRequest,
            (userID, body) => Invite(userID, body.ReadVarUInt32(), body.ReadString()));
        ServePair(FriendsMsgType.InviteByNickname, CreateFriendInvitationError.InvalidRequest,
            (userID, body) => Invite(userID, store.FindByNickname(body.ReadString()), body.ReadString()));
        ServePair(FriendsMsgType.DeclineFriendInvitation, DeclineFriendInvitationError.InvalidRequest, TakeInvitation);
        ServePair(FriendsMsgType.AcceptFriendInvitation, AcceptFriendInvitationError.InvalidRequest, (userID, body) =>
        {
            // Throws where there is no such invitation, so AddFriends is reached only for a player
            // who did invite this one.
            uint inviter = TakeInvitation(userID, body);
            store.AddFriends(userID, inviter);
            return inviter;
        });
        ServePair(FriendsMsgType.RemoveFriend, RemoveFriendError.InvalidRequest, (userID, body) =>
        {
            uint friend = body.ReadVarUInt32();
            return store.RemoveFriends(userID, friend) ? friend : throw new Refusal();
        });
    }

    /// <summary>Serves a change between the sender and another player, whose id the change returns.</summary>
    void ServePair(uint type, Enum invalid, Func<uint, NetBuffer, uint> change) => Serve(type, (session, request) =>
    {
        // Pushed once the transaction has returned, so the lists already show the change. A
        // refusal thrown by the change skips both pushes and the answer below.
        PushFriends(store.Transact(() => change(session.userID, request.body)));
        PushFriends(session.userID);
        request.Succeed();
    }, invalid);

    uint Invite(uint inviter, uint? named, string message)
    {
        // An unknown nickname arrives here as null, but an id comes straight from the client, so
        // it must be looked up too.
        if (named is not { } invitee || store.NicknameOf(invitee) == null)
            throw new Refusal(CreateFriendInvitationError.InviteeNotFound);

        bool isFriend = store.FriendsOf(inviter).Exists(friend => friend.userID == invitee);
        // True when the invitee has already invited the inviter: that invitation is to be accepted
        // or declined, not crossed by a second one.
        bool wasFirst = store.InvitationsTo(inviter).Exists(invitation => invitation.userID == invitee);
        Refusal.Unless(message.Length <= LongestText);
        Refusal.Unless(invitee != inviter, CreateFriendInvitationError.SelfInviting);
        Refusal.Unless(!isFriend, CreateFriendInvitationError.InvitingOwnFriend);
        Refusal.Unless(!wasFirst, CreateFriendInvitationError.BeingInvited);
        // Last, because it writes: it runs only when the other checks have passed, and returns
        // false for an invitation already there.
        Refusal.Unless(store.AddInvitation(inviter, invitee, message), CreateFriendInvitationError.AlreadyInvited);
        return invitee;
    }

    /// <summary>
    /// Returns the inviter, so that declining can use it directly as its change and ServePair
    /// refreshes the inviter's lists too.
    /// </summary>
    uint TakeInvitation(uint invitee, NetBuffer body)
    {
        uint inviter = body.ReadVarUInt32();
        return store.RemoveInvitation(inviter, invitee) ? inviter : throw new Refusal();
    }

    void PushFriends(uint userID)
    {
        if (sessions.GetValueOrDefault(userID)?.connection is not { } connection) return;

        // A lookup gives an empty sequence for a missing key, so both lists are written even when
        // nobody is in one. With three friends, one of them online, the client reads 1 and a
        // record, then 2 and two records.
        var byOnline = store.FriendsOf(userID).ToLookup(friend => sessions.ContainsKey(friend.userID));
        connection.Push(FriendsMsgType.RefreshFriendInfos,
            SignedList(byOnline[true].ToList()) + SignedList(byOnline[false].ToList()));
        connection.Push(FriendsMsgType.RefreshFriendInvitations, SignedList(store.InvitationsTo(userID)));
        connection.Push(FriendsMsgType.RefreshPendingFriendInvitations, SignedList(store.InvitationsFrom(userID)));
    }

    /// <summary>Refreshes the lists of everybody in whose lists this player appears.</summary>
    void TellAcquaintances(uint userID)
    {
        // SignIn and SignOut update sessions before calling this, so the lists pushed here already
        // sort the player as online or offline.
        foreach (var friend in store.FriendsOf(userID)) PushFriends(friend.userID);
        foreach (var invitation in store.InvitationsTo(userID).Concat(store.InvitationsFrom(userID)))
            PushFriends(invitation.userID);
    }
}
