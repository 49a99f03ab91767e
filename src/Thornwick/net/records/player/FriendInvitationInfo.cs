/*
 * Carries an invitation through a NetBuffer; nickname and message are both strings, so the
 * matching order in Serialize and Deserialize is what tells them apart.
 */
using ZuNet;
using ZuUtility;

namespace ZuMasterServerUtility;

/// <summary>An invitation, naming the other party.</summary>
public struct FriendInvitationInfo : INetSerializable
{
    public uint userID;
    public string nickname;
    public string message;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(userID);
        buffer.Write(nickname);
        buffer.Write(message);
    }

    public void Deserialize(NetBuffer buffer)
    {
        userID = buffer.ReadVarUInt32();
        nickname = buffer.ReadString();
        message = buffer.ReadString();
    }
}
