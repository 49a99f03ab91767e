using Thornwick;
using ZuClient;
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace ZuMasterServerClientModules;

/// <summary>
/// Speaks the part of the protocol about friends. Every request calls back once, even if it cannot be sent.
/// </summary>
public sealed class FriendsModule : ClientModule
{
    public event OnRefreshFriendInfosDelegate? onRefreshFriendInfos;
    public event OnRefreshFriendInvitationsDelegate? onRefreshFriendInvitationInfos;
    public event OnRefreshPendingFriendInvitationsDelegate? onRefreshPendingFriendInvitationInfos;

    public void CreateFriendInvitation(
        uint inviteeUserID, string message, CreateFriendInvitationCallbackDelegate callback) =>
        Invite(FriendsMsgType.InviteByUserID, Naming(inviteeUserID), message, callback);

    public void CreateFriendInvitation(
        string nickname, string message, CreateFriendInvitationCallbackDelegate callback) =>
        Invite(FriendsMsgType.InviteByNickname, buffer => buffer.Write(nickname), message, callback);

    public void AcceptFriendInvitation(uint inviterUserID, AcceptFriendInvitationCallbackDelegate callback) => Ask(
        FriendsMsgType.AcceptFriendInvitation, Naming(inviterUserID),
        AcceptFriendInvitationError.Timeout, AcceptFriendInvitationError.InvalidRequest, callback.Invoke);

    public void DeclineFriendInvitation(uint inviterUserID, DeclineFriendInvitationCallbackDelegate callback) => Ask(
        FriendsMsgType.DeclineFriendInvitation, Naming(inviterUserID),
        DeclineFriendInvitationError.Timeout, DeclineFriendInvitationError.InvalidRequest, callback.Invoke);

    public void RemoveFriend(uint friendUserID, RemoveFriendCallbackDelegate callback) => Ask(
        FriendsMsgType.RemoveFriend, Naming(friendUserID),
        RemoveFriendError.Timeout, RemoveFriendError.InvalidRequest, callback.Invoke);

    protected override void OnClientStarted(Client client)
    {
        client.RegisterHandler(FriendsMsgType.RefreshFriendInfos, HandleRefreshFriendInfos);
        client.RegisterHandler(FriendsMsgType.RefreshFriendInvitations, HandleRefreshFriendInvitations);
        client.RegisterHandler(FriendsMsgType.RefreshPendingFriendInvitations, HandleRefreshPendingFriendInvitations);
    }

    static Action<NetBuffer> Naming(uint userID) => buffer => buffer.WriteVarUInt32(userID);

    /// <summary>Unlike every other list of the protocol, these have a signed count.</summary>
    static List<T> ReadList<T>(NetBuffer message) where T : INetSerializable, new() =>
        [.. Enumerable.Range(0, message.CheckCount(message.ReadVarInt32()))
            .Select(_ => message.ReadNetSerializable<T>())];

    void Invite(
        uint type, Action<NetBuffer> invitee, string message, CreateFriendInvitationCallbackDelegate callback) =>
        Ask(type, invitee + (buffer => buffer.Write(message)),
            CreateFriendInvitationError.Timeout, CreateFriendInvitationError.InvalidRequest, callback.Invoke);

    void Ask<TError>(uint type, Action<NetBuffer> write, TError timeout, TError unsent, Action<bool, TError> callback)
        where TError : struct, Enum
    {
        if (!this.Send(type, write, response => callback(response.succeeded, Error(response, timeout))))
            callback(false, unsent);
    }

    /// <summary>None for a success, the given value for a time-out, and otherwise the code that the server sent.</summary>
    static TError Error<TError>(Response response, TError timeout) where TError : struct, Enum
    {
        if (response.succeeded) return default;
        if (response.status == ResponseStatus.Timeout) return timeout;

        uint code = response.Read(buffer => buffer.ReadVarUInt32());
        return (TError)Enum.ToObject(typeof(TError), code);
    }

    void HandleRefreshFriendInfos(uint msgType, IncomingMessage message) =>
        onRefreshFriendInfos?.Invoke(ReadList<FriendInfo>(message), ReadList<FriendInfo>(message));

    void HandleRefreshFriendInvitations(uint msgType, IncomingMessage message) =>
        onRefreshFriendInvitationInfos?.Invoke(ReadList<FriendInvitationInfo>(message));

    void HandleRefreshPendingFriendInvitations(uint msgType, IncomingMessage message) =>
        onRefreshPendingFriendInvitationInfos?.Invoke(ReadList<FriendInvitationInfo>(message));
}
